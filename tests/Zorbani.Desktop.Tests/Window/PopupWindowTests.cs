namespace Zorbani.Desktop.Tests.Window;

/// <summary>From the HUD's side buttons into the shop and the settings popup, judged on the pictures.</summary>
public sealed class PopupWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // Rows of the settings switches on the 720 x 1280 canvas, top to bottom; the knob sits at the track's right when on.
    private static readonly int[] SwitchRows = [433, 529, 693, 789, 885];

    // The language row under them: the Korean and the English choice; the one in use is green.
    private const int LanguageRow = 981;
    private const int KoreanX = 424;
    private const int EnglishX = 556;

    [WindowFact]
    public void TheShopButtonOpensThePackagesAndTheJewelOffers()
    {
        var (picture, _) = Screenshot("main+2.5s", "--window", "720x1280", "--import-save", PresentSave(MainSceneWindowTests.DozenBuildings),
            "--click", StartClick, "--click", "660,154@main+1s");

        // Three green package buttons, three violet jewel buttons in each offer row, and the red close button.
        Assert.InRange(Pixels.Share(picture, new Box(60, 530, 600, 50), IsBuyGreen), 0.5, 1);
        Assert.InRange(Pixels.Share(picture, new Box(60, 800, 600, 50), IsJewelViolet), 0.45, 1);
        Assert.InRange(Pixels.Share(picture, new Box(60, 1070, 600, 50), IsJewelViolet), 0.45, 1);
        Assert.InRange(Pixels.Share(picture, new Box(610, 140, 50, 40), IsCloseRed), 0.5, 1);
    }

    [WindowFact]
    public void TheSettingsShowTheStoredSwitchesAndASwitchTurnsOnUnderAClick()
    {
        // One run: the popup as it opens, then the same popup after a click on the third switch and one on English.
        var shots = Screenshots(["main+2.5s", "main+4s"], "--window", "720x1280", "--auto-start", "--click", "660,56@main+1s", "--click", "562,693@main+3s",
            "--click", $"{EnglishX},{LanguageRow}@main+3.3s");
        var (before, after) = (shots[0], shots[1]);

        // A new player: everything on but keeping the screen on; the click switches that one on too.
        bool[] fresh = [true, true, false, true, true];
        for (var i = 0; i < SwitchRows.Length; i++)
        {
            Assert.Equal(fresh[i], IsOn(before, SwitchRows[i]));
            Assert.True(IsOn(after, SwitchRows[i]), $"Switch {i + 1} is off after the click");
        }

        Assert.Equal((true, false), (IsChosen(before, KoreanX), IsChosen(before, EnglishX)));
        Assert.Equal((false, true), (IsChosen(after, KoreanX), IsChosen(after, EnglishX)));
    }

    // The strip along the choice's top edge, above its caption.
    private static bool IsChosen(PngImage picture, int x) =>
        Pixels.Share(picture, new Box(x - 50, LanguageRow - 25, 100, 6), IsSwitchGreen) > 0.5;

    private static bool IsOn(PngImage picture, int row) =>
        Pixels.Share(picture, new Box(518, row - 20, 30, 40), IsSwitchGreen) > 0.5;

    private static bool IsBuyGreen((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.G > p.R + 70 && p.G > p.B + 30;

    private static bool IsSwitchGreen((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.G > p.R + 80 && p.G > p.B + 40;

    private static bool IsJewelViolet((byte R, byte G, byte B, byte A) p) => p.B > 170 && p.B > p.G + 80 && p.R > p.G;

    private static bool IsCloseRed((byte R, byte G, byte B, byte A) p) => p.R > 180 && p.R > p.G + 90 && p.R > p.B + 70;
}
