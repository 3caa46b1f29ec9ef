/*
 * Starts the game with one font setting overridden, takes a picture of the title and judges it by
 * counting pixels. Each test writes its own temporary file, passes its path through an environment
 * variable to Title, and deletes it in a finally block even when an assertion fails.
 */
namespace Zorbani.Desktop.Tests.Window;

/// <summary>The title on a machine whose fontconfig knows no Korean font, and on one where no font can be read at all.</summary>
public sealed class FontWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // "시작하기" on the start button.
    private static readonly Box ButtonText = new(200, 1035, 320, 70);

    // The notice's band across the top of the 720 × 1280 canvas.
    private static readonly Box NoticeBand = new(0, 0, 720, 90);

    [WindowFact]
    public void WithoutASystemKoreanFontTheShippedOneDrawsTheStartButton()
    {
        var empty = Path.Combine(Path.GetTempPath(), $"zorbani-fonts-{Guid.NewGuid():N}.conf");
        File.WriteAllText(empty, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        try
        {
            // A configuration that names no font folders leaves fontconfig nothing to offer.
            var picture = Title(new Dictionary<string, string> { ["FONTCONFIG_FILE"] = empty });

            var pieces = Glyphs.Pieces(picture, ButtonText, Palette.IsLightInk);
            Assert.True(pieces.Count >= 4, $"Only {pieces.Count} pieces of ink on the start button");
            // Missing letters would repeat one box, so a count of pieces alone proves little;
            // their shapes must differ too.
            Assert.True(Glyphs.DistinctShapes(pieces) >= 4, $"Only {Glyphs.DistinctShapes(pieces)} different shapes on the start button");
            // Fewer than a quarter may look hollow: of 8 pieces one passes, two fail.
            Assert.True(pieces.Count(Glyphs.IsHollowBox) * 4 < pieces.Count, "The start button's letters are hollow boxes");
            Assert.Equal(0, Pixels.Count(picture, NoticeBand, IsNoticeRed));
        }
        finally
        {
            File.Delete(empty);
        }
    }

    [WindowFact]
    public void AFontThatCannotBeReadIsSaidInTheWindow()
    {
        var broken = Path.Combine(Path.GetTempPath(), $"zorbani-broken-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(broken, "not a font");
        try
        {
            var picture = Title(new Dictionary<string, string> { ["ZORBANI_FONT"] = broken });

            Assert.True(Pixels.Share(picture, NoticeBand, IsNoticeRed) > 0.5, "No notice band across the top");
            // Of the band's 64,800 pixels, the lower bound demands writing and the upper one
            // rejects a band flooded with light colour.
            Assert.InRange(Pixels.Count(picture, NoticeBand, Palette.IsLightInk), 800, 20_000);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    private static bool IsNoticeRed((byte R, byte G, byte B, byte A) p) => p.R is > 120 and < 180 && p.G < 50 && p.B < 50;

    /// <summary>
    /// The window has the canvas's own size, so the boxes above apply to the picture unscaled.
    /// </summary>
    private PngImage Title(Dictionary<string, string> environment)
    {
        var shot = Path.Combine(WarmDataFolder(), "title.png");
        var run = Play(environment, "--data-dir", WarmDataFolder(), "--window", "720x1280", "--screenshot", shot, "--after", "title+1s");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), "The run did not end with its screenshot: " + run);
        return PngImage.Load(shot);
    }
}
