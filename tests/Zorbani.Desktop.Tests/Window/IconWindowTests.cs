/*
 * Checks the game's icon in two ways, each with its own run of the game. One test starts the game
 * on a background task and keeps asking xprop about the live window until the icon turns up in the
 * answer. The other has the game write its icon files and measures the opaque pixels in each.
 */
using Zorbani.Engine.Raylib.Pictures;
using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The game's icon: on its window while it runs, and as the icon files <c>--render-icon</c> writes.</summary>
public sealed class IconWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    private static readonly RequiredPart XpropProgram = RequiredPart.Program("xprop", "xprop is not installed (apt-get install x11-utils); the window icon test reads the window's properties");

    [WindowFact]
    public void TheRunningWindowHasItsIconsAndItsClass()
    {
        XpropProgram.Require();
        var shot = Path.Combine(WarmDataFolder(), "title.png");
        var run = Task.Run(() => Play("--data-dir", WarmDataFolder(), "--window", "540x960", "--screenshot", shot, "--after", "title+4s"));

        // Asked while the title shows; the window is found by its name.
        string? properties = null;
        // Ends with the first answer that lists the 16 px icon, or when the run is over, so a game
        // that never sets its icon leaves null here instead of a hang.
        while (!run.IsCompleted && properties is null)
        {
            Thread.Sleep(250);
            var answer = AskXprop("-name", "Zorbani", "WM_CLASS", "_NET_WM_ICON");
            properties = answer.Contains("Icon (16 x 16)", StringComparison.Ordinal) ? answer : null;
        }

        // Result blocks until the game exits. Checked first, a failed run is reported as such and
        // not as missing properties.
        Assert.True(run.Result.ExitCode == 0, "The run failed: " + run.Result);
        Assert.NotNull(properties);
        Assert.Contains("WM_CLASS(STRING) = \"Zorbani\", \"Zorbani\"", properties, StringComparison.Ordinal);
        foreach (var size in IconImages.WindowSizes)
        {
            Assert.Contains($"Icon ({size} x {size})", properties, StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void TheRenderedIconsFillTheirCanvasAtEverySize()
    {
        var folder = WarmDataFolder();
        var path = Path.Combine(folder, "zorbani.png");

        var run = Play("--render-icon", path);

        Assert.True(run.ExitCode == 0, "The icon was not rendered: " + run);
        foreach (var (size, file) in GameIcon.Files(path))
        {
            var icon = PngImage.Load(file);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            var drawn = Pixels.Bounds(icon, new Box(0, 0, size, size), static p => p.A >= 128)!.Value;
            // Only the longer side counts, so the drawing need not be square: at 16 px it must
            // span at least 14, since 16 × 0.85 is 13.6.
            Assert.True(Math.Max(drawn.Width, drawn.Height) >= size * 0.85, $"The {size} px icon's drawing is {drawn.Width} × {drawn.Height}");
            Assert.True(Pixels.Share(icon, new Box(0, 0, size, size), static p => p.A >= 128) > 0.4, $"The {size} px icon is mostly empty");
        }
    }

    private string AskXprop(params string[] args) => Screen.RunTool("xprop", args).Output;
}
