using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The rest popup, the main scene, the construction tab and the upgrade popup in English, each judged beside the
/// same screen in Korean: the screen is the one expected, and its fixed texts read in Latin letters within their
/// boxes (see <see cref="TranslatedTexts"/>). One run of each language takes the four pictures: the rest popup over
/// the title, its claim, the HUD, the residence page of the construction tab, and the upgrade popup of the slot.
/// </summary>
public abstract partial class EnglishScreensWindowTest(VirtualScreen screen, int width) : WindowTest(screen)
{
    private const int Rest = 0;
    private const int Main = 1;
    private const int Construction = 2;
    private const int Upgrade = 3;

    private static readonly string[] Whens = ["title+2s", "main+2s", "main+4.5s", "main+8s"];

    // The Korean and the English pictures of a window size, taken by the first test of its class.
    private static readonly ConcurrentDictionary<int, (PngImage[] Korean, PngImage[] English)> Runs = new();

    private double Scale => width / 720d;

    [KoreanTextWindowFact]
    public void TheRestPopupReadsInEnglish()
    {
        var (korean, english) = Pictures(Rest);

        Assert.True(Share(english, new Box(180, 490, 170, 20), IsGaugeGreen) > 0.5, "The rest gauge is missing");
        Assert.True(Share(english, new Box(190, 846, 340, 56), Palette.IsStartOrange) > 0.5, "The ad button is missing");
        Assert.True(Share(english, new Box(240, 944, 240, 60), IsClaimBlue) > 0.5, "The claim button is missing");
        AssertReads(korean, english, RestTexts);
    }

    [KoreanTextWindowFact]
    public void TheMainSceneReadsInEnglish()
    {
        var (korean, english) = Pictures(Main);

        Assert.True(Share(english, new Box(100, 450, 520, 400), Palette.IsLit) > 0.6, "The planet is not in the middle");
        Assert.True(Share(english, new Box(200, 22, 50, 50), IsCoinGold) > 0.4, "The coin counter's icon is missing");
        AssertReads(korean, english, MainTexts);

        // The day of the year, longer in English, still ends clear of the gauge after it.
        var row = ScreenText.Scaled(new Box(30, 164, 220, 26), Scale);
        var day = Pixels.Bounds(english, row, Palette.IsLightInk);
        var gauge = Pixels.Bounds(english, row, IsDayGaugeGold);
        Assert.True(day is { } text && gauge is { } fill && text.Right + (4 * Scale) <= fill.X, $"The day ({day}) runs up to its gauge ({gauge})");
    }

    [KoreanTextWindowFact]
    public void TheConstructionTabReadsInEnglish()
    {
        var (korean, english) = Pictures(Construction);

        Assert.True(Share(english, new Box(30, 720, 660, 420), IsPageNavy) > 0.5, "The page does not cover the planet");
        Assert.True(Share(english, new Box(492, 748, 180, 70), IsBuildGreen) > 0.5, "The first kind's build button is missing");
        AssertReads(korean, english, ConstructionTexts);
    }

    [KoreanTextWindowFact]
    public void TheUpgradePopupReadsInEnglish()
    {
        var (korean, english) = Pictures(Upgrade);

        // About six hours left: the ad and the 10-, 50- and 150-jewel cuts.
        Assert.True(Share(english, new Box(74, 852, 172, 80), Palette.IsStartOrange) > 0.4, "The ad cut is missing");
        Assert.True(Share(english, new Box(274, 964, 172, 80), IsJewelViolet) > 0.4, "The 150-jewel cut is missing");
        AssertReads(korean, english, UpgradeTexts);
    }

    private static void AssertReads(PngImage korean, PngImage english, ScreenText[] texts)
    {
        var faults = TranslatedTexts.Faults(korean, english, texts);
        Assert.True(faults.Count == 0, $"At {english.Width} × {english.Height}:\n" + string.Join("\n", faults));
    }

    private double Share(PngImage picture, Box canvasBox, Func<(byte R, byte G, byte B, byte A), bool> match) =>
        Pixels.Share(picture, ScreenText.Scaled(canvasBox, Scale), match);

    private (PngImage Korean, PngImage English) Pictures(int screen)
    {
        var (korean, english) = Runs.GetOrAdd(width, _ => (Take("ko"), Take("en")));
        return (korean[screen], english[screen]);
    }

    private PngImage[] Take(string language) => Screenshots(Whens, "--window", $"{width}x{width * 16 / 9}", "--lang", language,
        "--import-save", AwayTenMinutes(), "--click", StartClick, "--click", "360,975@title+3s",
        "--click", "80,1228@main+2.2s", "--click", "275,660@main+3.2s", "--click", "80,1228@main+5s", "--click", "71,500@main+6.5s");

    // The twelve-building save moved to the present but for its last save, ten minutes ago: the rest popup opens
    // on the start, and the apartment's upgrade has about six hours left.
    private string AwayTenMinutes()
    {
        var path = PresentSave(MainSceneWindowTests.DozenBuildings);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        record["lastSavedTime"] = record["lastSavedTime"]!.GetValue<long>() - (long)TimeSpan.FromMinutes(10).TotalMilliseconds;
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }

    private static bool IsGaugeGreen((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 30;

    private static bool IsDayGaugeGold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G is > 160 and < 215 && p.B < 120;

    private static bool IsClaimBlue((byte R, byte G, byte B, byte A) p) => p.B > 200 && p.B > p.R + 80 && p.G > 110;

    private static bool IsCoinGold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G is > 150 and < 230 && p.B < 120;

    private static bool IsPageNavy((byte R, byte G, byte B, byte A) p) => p.R < 80 && p.B > p.R + 25 && p.B > p.G + 15;

    private static bool IsBuildGreen((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.G > p.R + 70 && p.G > p.B + 30;

    private static bool IsJewelViolet((byte R, byte G, byte B, byte A) p) => p.B > 170 && p.R > 80 && p.G < p.R && p.B > p.G + 80;
}

/// <summary>The four screens in English at the design's size.</summary>
public sealed class EnglishScreensAt720By1280WindowTests(VirtualScreen screen) : EnglishScreensWindowTest(screen, 720);

/// <summary>The four screens in English in a smaller window: the texts drawn at three quarters of their size.</summary>
public sealed class EnglishScreensAt540By960WindowTests(VirtualScreen screen) : EnglishScreensWindowTest(screen, 540);
