
namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The desktop controls in the real window: the wheel zooms towards the pointer, Esc closes the open tab and cancels
/// edit mode, and a click whose press and release reach the window together still clicks.
/// </summary>
public sealed class DesktopControlsWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // The construction tab's command center card action and the edit bar's cancel button (canvas boxes, y down).
    private static readonly Box CardAction = new(484, 742, 196, 84);
    private static readonly Box Cancel = new(134, 1030, 216, 90);

    // Between the slot bar and the tab bar, where only the planet and space are.
    private const int Column = 360;
    private const int Row = 900;

    [WindowFact]
    public void TheWheelZoomsTowardsThePointerKeepingThePlanetsEdgeUnderItWhereItWas()
    {
        // One notch with the pointer just above the planet's lower edge, a picture before and one after.
        var shots = Screenshots(["main+2s", "main+4s"], "--window", "720x1280", "--click", StartClick, "--wheel", $"{Column},990:1@main+2.2s");
        var (before, after) = (shots[0], shots[1]);

        var (edgeBefore, widthBefore) = (LowerEdge(before), Chord(before));
        var (edgeAfter, widthAfter) = (LowerEdge(after), Chord(after));

        // Zoomed in: the planet is wider across the row. Towards the pointer: its edge by the pointer stays put, where
        // a zoom on the centre would push it some 70 pixels down.
        Assert.True(widthAfter > widthBefore + 40, $"The planet did not grow: {widthBefore} then {widthAfter} pixels across row {Row}");
        Assert.True(Math.Abs(edgeAfter - edgeBefore) <= 25, $"The planet's edge under the pointer moved from {edgeBefore} to {edgeAfter}");
    }

    [WindowFact]
    public void EscClosesTheOpenTabAndCancelsEditMode()
    {
        // The construction tab, Esc; the tab again by its key and the command center's build button, Esc.
        var shots = Screenshots(
            ["main+2s", "main+3.5s", "main+6.5s", "main+8.5s"],
            "--window", "720x1280", "--click", StartClick, "--click", "80,1228@main+1s", "--key", "Escape@main+2.5s",
            "--key", "One@main+4s", "--click", "580,784@main+5.2s", "--key", "Escape@main+7s");
        var (open, closed, editing, cancelled) = (shots[0], shots[1], shots[2], shots[3]);

        Assert.True(Pixels.Count(open, CardAction, IsBuildGreen) > 6000, "The construction tab did not open");
        Assert.True(Pixels.Count(closed, CardAction, IsBuildGreen) < 500, "Esc left the tab open");
        Assert.True(Pixels.Count(editing, Cancel, IsCancelRed) > 6000, "The build button did not start edit mode");

        // Cancelled: the edit bar is gone and the tab is back with its build button, the building not built.
        Assert.True(Pixels.Count(cancelled, Cancel, IsCancelRed) < 500, "Esc left edit mode on");
        Assert.True(Pixels.Count(cancelled, CardAction, IsBuildGreen) > 6000, "After the cancel the card does not offer its build button");
    }

    [WindowFact]
    public void AScriptedTapPressedAndReleasedInOneFrameStartsTheGame()
    {
        using var folder = new TempFolder("zorbani-tap");
        WarmCache.CopyInto(folder.Path, Screen.Environment);
        var run = Play("--data-dir", folder.Path, "--window", "540x960", "--tap", StartClick, "--screenshot", folder.File("shot.png") + "@main+5");

        Assert.True(run.ExitCode == 0 && run.Log.Contains("Ready: main", StringComparison.Ordinal), "The tap did not start the game: " + run);
    }

    [XdotoolWindowFact]
    public void ARealClickWhosePressAndReleaseArriveTogetherStartsTheGame()
    {
        using var folder = new TempFolder("zorbani-click");
        WarmCache.CopyInto(folder.Path, Screen.Environment);
        using var run = LiveRun.Start(Screen.Environment, "--data-dir", folder.Path, "--window", "540x960");
        Assert.True(run.WaitFor("Ready: title", TimeSpan.FromSeconds(60)), "The title never took a tap:\n" + run.Output);

        // xdotool's click is a press and a release sent back to back: the window gets both in one event poll. The
        // start button's middle at 540 × 960 is three quarters of its canvas point.
        Xdotool("search", "--sync", "--name", "^Zorbani$", "mousemove", "--window", "%1", "270", "802", "click", "1");

        Assert.True(run.WaitFor("Ready: main", TimeSpan.FromSeconds(30)), "The click was lost:\n" + run.Output);
    }

    private void Xdotool(params string[] args)
    {
        var (exitCode, _, errors) = Screen.RunTool("xdotool", args);
        Assert.True(exitCode == 0, "xdotool failed: " + errors);
    }

    // The lowest row of the planet (its lit edge against space) in the pointer's column, scanning up from the tab bar.
    private static int LowerEdge(PngImage picture)
    {
        for (var y = 1160; y > 640; y--)
        {
            if (IsPlanetRun(picture, Column, y, 0, -1))
            {
                return y;
            }
        }

        return -1;
    }

    // The planet's width across the row, from its first to its last run of planet pixels.
    private static int Chord(PngImage picture)
    {
        var left = 0;
        while (left < picture.Width - 8 && !IsPlanetRun(picture, left, Row, 1, 0))
        {
            left++;
        }

        var right = picture.Width - 1;
        while (right > 8 && !IsPlanetRun(picture, right, Row, -1, 0))
        {
            right--;
        }

        return right - left;
    }

    // Six bright pixels in a row from (x, y) along (dx, dy): the planet or its glow, never a lone star.
    private static bool IsPlanetRun(PngImage picture, int x, int y, int dx, int dy)
    {
        for (var k = 0; k < 6; k++)
        {
            if (picture.Luma(x + (k * dx), y + (k * dy)) < 150)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsBuildGreen((byte R, byte G, byte B, byte A) p) => p.G > 165 && p.R < 130 && p.G > p.B + 40;

    private static bool IsCancelRed((byte R, byte G, byte B, byte A) p) => p.R > 195 && p.R > p.G + 70 && p.R > p.B + 70;
}
