namespace Zorbani.Desktop.Tests.Window;

/// <summary>The main HUD in the real window: the currency bar with its icons and amounts, and Korean labels drawn.</summary>
public sealed class HudWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // Boxes of the 720 × 1280 canvas, y down.
    private static readonly Box CoinIcon = new(190, 16, 64, 64);
    private static readonly Box JewelIcon = new(10, 16, 64, 64);
    private static readonly Box Amounts = new(70, 26, 520, 44);
    private static readonly Box PlanetName = new(36, 108, 140, 48);

    [KoreanTextWindowFact]
    public void AfterStartTheHudShowsTheCurrencyBarAndItsKoreanLabels()
    {
        MachineParts.KoreanFont.Require();
        var (picture, _) = Screenshot("main+2s", "--window", "720x1280", "--import-save", PresentSave(MainSceneWindowTests.DozenBuildings), "--click", StartClick);

        Assert.InRange(Pixels.Count(picture, CoinIcon, IsCoinGold), 600, 4_000);
        Assert.InRange(Pixels.Count(picture, JewelIcon, IsJewelBlue), 400, 4_000);

        // The three amounts: light digits and units beside the icons.
        Assert.True(Glyphs.Pieces(picture, Amounts, Palette.IsLightInk).Count >= 8, "The currency amounts are missing");

        // The planet's name, "지구", in gold; and the captions "설정", "상점", "저장" of the side buttons.
        AssertKorean(picture, PlanetName, Palette.IsTitleGold, 2);
        foreach (var y in new[] { 68, 166, 264 })
        {
            AssertKorean(picture, new Box(616, y, 88, 30), Palette.IsLightInk, 2);
        }
    }

    private static void AssertKorean(PngImage picture, Box line, Func<(byte R, byte G, byte B, byte A), bool> ink, int syllables)
    {
        var pieces = Glyphs.Pieces(picture, line, ink, minInk: 8);
        Assert.True(pieces.Count >= syllables, $"Only {pieces.Count} pieces of ink in {line}");
        Assert.True(Glyphs.DistinctShapes(pieces) >= syllables, $"Only {Glyphs.DistinctShapes(pieces)} different shapes in {line}");
        Assert.DoesNotContain(pieces, Glyphs.IsHollowBox);
    }

    private static bool IsCoinGold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G is > 150 and < 230 && p.B < 120;

    private static bool IsJewelBlue((byte R, byte G, byte B, byte A) p) => p.B > 180 && p.G > 120 && p.R < 140;
}
