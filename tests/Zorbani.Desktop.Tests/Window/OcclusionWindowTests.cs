namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The world left unshaded under the opaque panels (ZORBANI_OCCLUDE, on by default) looks the same as the world
/// shaded everywhere: with the construction tab, and with the shop popup over it, on the plain path and in the
/// multisampled framebuffer of a letterboxed window.
/// </summary>
public sealed class OcclusionWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    [WindowTheory]
    [InlineData("0", 720)]
    [InlineData("1", 1000)]
    public void TheSceneUnderTheTabAndThePopupLooksTheSameWithAndWithoutOcclusion(string msaa, int width)
    {
        var bar = (width - 720) / 2;
        var on = Shots(msaa, width, occlude: "1");
        var off = Shots(msaa, width, occlude: "0");

        // The world, the HUD's counters and the tab bar's pulsing dot move on between the two runs (up to about one
        // pixel in a hundred changes clearly); a hole left in the world by a misplaced occluder (the bare clear
        // colour) would change far more. The tab's list is exact.
        string[] scenes = ["tab", "popup"];
        for (var i = 0; i < scenes.Length; i++)
        {
            Assert.True(ChangedShare(on[i], off[i], new Box(bar, 0, 720, 1280)) < 0.03, $"The {scenes[i]} scene differs ({msaa}, {width})");
            Assert.True(Pixels.Difference(on[i], off[i], new Box(bar, 700, 720, 450)) < 0.05, $"The tab panel under the {scenes[i]} differs");
            Assert.True(bar == 0 || Pixels.Share(on[i], new Box(0, 0, bar, 1280), Palette.IsBar) > 0.99, "The left bar is not the bars' colour");
        }
    }

    private static double ChangedShare(PngImage a, PngImage b, Box box)
    {
        var changed = 0;
        for (var y = box.Y; y < box.Bottom; y++)
        {
            for (var x = box.X; x < box.Right; x++)
            {
                var (r1, g1, b1, _) = a[x, y];
                var (r2, g2, b2, _) = b[x, y];
                changed += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24 ? 1 : 0;
            }
        }

        return changed / (double)(box.Width * box.Height);
    }

    private PngImage[] Shots(string msaa, int width, string occlude)
    {
        using var folder = new TempFolder("zorbani-occlude");
        var shots = new[] { Path.Combine(folder.Path, "tab.png"), Path.Combine(folder.Path, "popup.png") };
        var run = Play(new Dictionary<string, string> { ["ZORBANI_MSAA"] = msaa, ["ZORBANI_OCCLUDE"] = occlude },
            "--window", $"{width}x1280", "--import-save", PresentSave(MainSceneWindowTests.DozenBuildings), "--auto-start",
            "--data-dir", Path.Combine(folder.Path, "data"), "--click", "72,1230@main+0.5s", "--click", "660,154@main+6.2s",
            "--screenshot", shots[0] + "@main+6s", "--screenshot", shots[1] + "@main+9s");
        Assert.True(run.ExitCode == 0 && Array.TrueForAll(shots, File.Exists), "The run did not end with its screenshots: " + run);
        return Array.ConvertAll(shots, PngImage.Load);
    }
}
