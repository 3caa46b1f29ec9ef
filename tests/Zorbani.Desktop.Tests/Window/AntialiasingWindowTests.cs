namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The world drawn into the multisampled framebuffer (forced, as the software renderer would choose the plain
/// path) and resolved under the HUD: in a letterboxed window the picture matches the plain path's.
/// </summary>
public sealed class AntialiasingWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // 1000 × 1280: the 720-wide canvas between bars of 140 pixels, so the resolve must land at the area's offset.
    private const int Bar = 140;

    private static readonly Box PlanetBand = new(Bar, 400, 720, 480);

    // The HUD's top panels and its tab strip, drawn over the world.
    private static readonly Box[] Hud = [new(Bar, 0, 720, 390), new(Bar, 1150, 720, 130)];

    [WindowFact]
    public void TheMultisampledWorldShowsUnderTheHudAsThePlainOneDoes()
    {
        var (multisampled, run) = Shot("1");
        var (plain, _) = Shot("0");

        Assert.Contains("World antialiasing: 4× multisampled (ZORBANI_MSAA=1)", run.Log, StringComparison.Ordinal);
        Assert.True(Pixels.Share(multisampled, new Box(0, 0, Bar, 1280), Palette.IsBar) > 0.99, "The left bar is not the bars' colour");
        Assert.True(Pixels.Share(multisampled, new Box(Bar + 720, 0, Bar, 1280), Palette.IsBar) > 0.99, "The right bar is not the bars' colour");

        var (x, y, lit) = Pixels.Centroid(multisampled, PlanetBand, Palette.IsLit);
        var (plainX, plainY, plainLit) = Pixels.Centroid(plain, PlanetBand, Palette.IsLit);
        Assert.InRange(x, plainX - 6, plainX + 6);
        Assert.InRange(y, plainY - 6, plainY + 6);
        Assert.InRange(lit, plainLit * 0.95, plainLit * 1.05);
        foreach (var box in Hud)
        {
            Assert.True(Pixels.Difference(multisampled, plain, box) < 6, $"The HUD at {box} differs from the plain path's");
        }
    }

    private (PngImage Picture, GameRun Run) Shot(string msaa)
    {
        using var folder = new TempFolder("zorbani-msaa");
        var shot = Path.Combine(folder.Path, "shot.png");
        var run = Play(new Dictionary<string, string> { ["ZORBANI_MSAA"] = msaa }, "--window", "1000x1280",
            "--import-save", PresentSave(MainSceneWindowTests.DozenBuildings), "--auto-start",
            "--data-dir", Path.Combine(folder.Path, "data"), "--screenshot", shot, "--after", "main+3s");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), "The run did not end with its screenshot: " + run);
        return (PngImage.Load(shot), run);
    }
}
