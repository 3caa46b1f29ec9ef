namespace Zorbani.Desktop.Tests.Window;

/// <summary>The tab panel of the HUD in the real window: a tab button opens the construction list over the planet.</summary>
public sealed class TabPanelWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // The list's page above the tab bar, the first card's name, and the construction tab button, on the 720 × 1280 canvas.
    private static readonly Box Page = new(30, 720, 660, 420);
    private static readonly Box FirstName = new(166, 736, 240, 40);
    private static readonly Box ConstructTab = new(20, 1190, 120, 80);
    private static readonly Box FirstButtonLabel = new(500, 756, 160, 56);

    [KoreanTextWindowFact]
    public void TheConstructionTabSlidesInWithNamedCardsAndMarksItsButton()
    {
        MachineParts.KoreanFont.Require();
        var (picture, _) = Screenshot("main+2.5s", "--window", "720x1280", "--import-save", PresentSave(MainSceneWindowTests.DozenBuildings),
            "--click", StartClick, "--click", "80,1228@main+1s");

        Assert.True(Pixels.Share(picture, Page, IsPageNavy) > 0.5, "The page does not cover the planet");
        var name = Glyphs.Pieces(picture, FirstName, Palette.IsLightInk);
        Assert.InRange(name.Count, 2, 8);
        Assert.DoesNotContain(name, Glyphs.IsHollowBox);
        // The list's cards are clones of one template: their button keeps the label the template gave it.
        Assert.InRange(Glyphs.Pieces(picture, FirstButtonLabel, Palette.IsLightInk).Count, 2, 8);
        Assert.True(Pixels.Count(picture, ConstructTab, IsSelectedTab) > 2000, "The construction tab is not marked selected");
    }

    // The page's plate and cards: dark blues.
    private static bool IsPageNavy((byte R, byte G, byte B, byte A) p) => p.R < 80 && p.B > p.R + 25 && p.B > p.G + 15;

    private static bool IsSelectedTab((byte R, byte G, byte B, byte A) p) => p.R is > 50 and < 90 && p.G is > 85 and < 120 && p.B is > 160 and < 200;
}
