namespace Zorbani.Desktop.Tests.Window;

/// <summary>The title screen in a real window: title, start button, Korean text, and the canvas in resized windows.</summary>
public sealed class IntroWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    /// <summary>A second after the start button takes a tap: the clock is in sync and the button has shown.</summary>
    private const string IntroShown = "title+1s";

    // The start button's place on the 720 × 1280 canvas: 380 × 112 around (360, 1070), pulsing up to 5 % larger.
    private static readonly Box ButtonArea = new(150, 990, 420, 160);

    private static PngImage? intro;

    [KoreanTextWindowFact]
    public void TheIntroShowsTheTitleAndTheStartButtonOnceTheClockIsReady()
    {
        MachineParts.KoreanFont.Require();
        var picture = Intro();

        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        var title = new Box(150, 180, 420, 140);
        Assert.InRange(Pixels.Count(picture, title, Palette.IsTitleGold), 1500, 40_000);
        Assert.InRange(Pixels.Count(picture, title, Palette.IsTitleBlue), 1500, 40_000);

        // The button only shows once the time server has answered and the save is loaded.
        var button = Pixels.Bounds(picture, ButtonArea, Palette.IsStartOrange);
        Assert.NotNull(button);
        Assert.InRange(button.Value.CentreX, 354, 366);
        Assert.InRange(button.Value.CentreY, 1060, 1082);
        Assert.InRange(button.Value.Width, 370, 410);
        Assert.InRange(Pixels.Count(picture, button.Value, Palette.IsLightInk), 400, 12_000);
    }

    [KoreanTextWindowFact]
    public void KoreanTextIsDrawnAsGlyphsNotBoxes()
    {
        MachineParts.KoreanFont.Require();
        var picture = Intro();

        // "나만의 행성을 키워보세요" under the title and "시작하기" on the button.
        foreach (var (line, minPieces, minShapes) in new[] { (new Box(60, 350, 600, 64), 9, 7), (new Box(200, 1035, 320, 70), 4, 4) })
        {
            var pieces = Glyphs.Pieces(picture, line, Palette.IsLightInk);
            Assert.True(pieces.Count >= minPieces, $"Only {pieces.Count} pieces of ink in {line}");
            Assert.True(Glyphs.DistinctShapes(pieces) >= minShapes, $"Only {Glyphs.DistinctShapes(pieces)} different shapes in {line}");

            // A missing glyph comes out as nothing or as the same box for every character; 'ㅁ' alone is one.
            var boxes = pieces.Count(Glyphs.IsHollowBox);
            Assert.True(boxes * 4 < pieces.Count, $"{boxes} of {pieces.Count} pieces in {line} are hollow boxes");
        }
    }

    [WindowTheory]
    [InlineData(900, 900, 197, 506)]
    [InlineData(450, 800, 0, 450)]
    public void AResizedWindowKeepsTheCanvasAspect(int width, int height, int areaX, int areaWidth)
    {
        var reference = Pixels.Bounds(Intro(), ButtonArea, Palette.IsStartOrange)!.Value;
        var scale = areaWidth / 720d;

        var (picture, _) = Screenshot(IntroShown, "--window", width + "x" + height);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        var left = new Box(0, 0, areaX, height);
        var right = new Box(areaX + areaWidth, 0, width - areaX - areaWidth, height);
        Assert.Equal(left.Width * height, Pixels.Count(picture, left, Palette.IsBar));
        Assert.Equal(right.Width * height, Pixels.Count(picture, right, Palette.IsBar));

        var area = new Box(areaX, 0, areaWidth, height);
        Assert.True(Pixels.Share(picture, area, Palette.IsBar) < 0.2, "The canvas area is mostly bar colour");
        var scaled = new Box(areaX + (int)(ButtonArea.X * scale), (int)(ButtonArea.Y * scale), (int)(ButtonArea.Width * scale), (int)(ButtonArea.Height * scale));
        var button = Pixels.Bounds(picture, scaled, Palette.IsStartOrange);
        Assert.NotNull(button);
        Assert.InRange(button.Value.CentreX, areaX + (areaWidth / 2d) - 4, areaX + (areaWidth / 2d) + 4);
        Assert.InRange(button.Value.CentreY / scale, reference.CentreY - 12, reference.CentreY + 12);
        Assert.InRange(button.Value.Width / scale, reference.Width * 0.93, reference.Width * 1.07);
        var aspect = button.Value.Width / (double)button.Value.Height;
        var referenceAspect = reference.Width / (double)reference.Height;
        Assert.InRange(aspect, referenceAspect * 0.94, referenceAspect * 1.06);
    }

    [WindowFact]
    public void TheStartButtonFadesOutWithOneEdge()
    {
        // A quarter of a second after the tap the title is fading: the button is see-through, its lip no longer
        // shows through its face as a second edge across it.
        var (picture, _) = Screenshot("title+0.25s", "--window", "720x1280", "--click", StartClick);

        foreach (var x in new[] { 205, 515 })
        {
            var rows = Enumerable.Range(ButtonArea.Y, ButtonArea.Height).Where(y => IsButtonTone(picture[x, y])).ToList();
            Assert.True(rows.Count > 60, $"The fading button is not at x {x} ({rows.Count} rows)");

            // Down the face, from below its top edge to above the lip at its foot.
            var (step, at) = Enumerable.Range(rows[0] + 4, rows[^1] - rows[0] - 16)
                .Select(y => (Math.Abs(picture[x, y + 1].R - picture[x, y].R), y)).Max();
            Assert.True(step < 10, $"An edge across the fading button's face at ({x}, {at}): red steps by {step}");
        }
    }

    // The orange face, or its brown lip, over the dark sky: red well above green.
    private static bool IsButtonTone((byte R, byte G, byte B, byte A) p) => p.R > p.G + 25 && p.R > 60;

    private PngImage Intro() => intro ??= Screenshot(IntroShown, "--window", "720x1280").Picture;
}
