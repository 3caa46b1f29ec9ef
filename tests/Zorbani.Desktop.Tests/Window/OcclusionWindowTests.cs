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

        // The planet turns a little between the two runs: a whole-canvas mean stays far below what a misplaced
        // hole in the world (the bare clear colour under the backdrop) would make; the HUD's top is exact.
        string[] scenes = ["tab", "popup"];
        for (var i = 0; i < scenes.Length; i++)
        {
            Assert.True(Pixels.Difference(on[i], off[i], new Box(bar, 0, 720, 1280)) < 0.5, $"The {scenes[i]} scene differs ({msaa}, {width})");
            Assert.True(Pixels.Difference(on[i], off[i], new Box(bar, 0, 720, 100)) < 0.05, $"The HUD over the {scenes[i]} differs");
            Assert.True(Pixels.Share(on[i], new Box(0, 0, bar, 1280), Palette.IsBar) > 0.99 || bar == 0, "The left bar is not the bars' colour");
        }
    }

    private PngImage[] Shots(string msaa, int width, string occlude)
    {
        using var folder = new TempFolder("zorbani-occlude");
        var shots = new[] { Path.Combine(folder.Path, "tab.png"), Path.Combine(folder.Path, "popup.png") };
        var run = Play(new Dictionary<string, string> { ["ZORBANI_MSAA"] = msaa, ["ZORBANI_OCCLUDE"] = occlude },
            "--window", $"{width}x1280", "--import-save", PresentSave(MainSceneWindowTests.DozenBuildings), "--auto-start",
            "--data-dir", Path.Combine(folder.Path, "data"), "--click", "72,1230@main+0.5s", "--click", "660,154@main+3.2s",
            "--screenshot", shots[0] + "@main+3s", "--screenshot", shots[1] + "@main+6s");
        Assert.True(run.ExitCode == 0 && Array.TrueForAll(shots, File.Exists), "The run did not end with its screenshots: " + run);
        return Array.ConvertAll(shots, PngImage.Load);
    }
}
