using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The research tab opened by a click on its tab button, over the twelve-building save.</summary>
public sealed class ResearchTabWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // Canvas boxes, y down: the right-hand state column of the first three research cards.
    private static readonly Box StartButton = new(497, 671, 170, 66);
    private static readonly Box RunningGauge = new(498, 866, 168, 24);
    private static readonly Box FinishButton = new(497, 1023, 170, 66);
    private static readonly Box TextColumn = new(180, 640, 300, 500);

    [WindowTheory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void AClickOnTheResearchTabShowsAStartARunningGaugeAndACollectButton(int width, int height)
    {
        var scale = width / 720d;
        var (picture, _) = Screenshot("main+2.5s", "--window", $"{width}x{height}", "--import-save", ResearchesUnderWay(), "--click", StartClick, "--click", "500,1228@main+1s");

        // The page stands opaque over the planet: none of its ocean shows between the cards' texts.
        Assert.True(Pixels.Share(picture, Scaled(TextColumn, scale), IsOcean) < 0.03, "The planet shows through the research page");
        Assert.True(Pixels.Count(picture, Scaled(StartButton, scale), IsStartGreen) > 6000 * scale * scale, "The start button of the idle research is missing");
        Assert.True(Pixels.Count(picture, Scaled(FinishButton, scale), IsFinishGold) > 6000 * scale * scale, "The collect button of the finished research is missing");

        // The coin research's step of 60 s has about 35 s left: a part of its gauge is filled, not all of it.
        var filled = Pixels.Bounds(picture, Scaled(RunningGauge, scale), IsGaugeBlue);
        Assert.NotNull(filled);
        Assert.InRange(filled.Value.Width / scale, 40, 140);
    }

    private static Box Scaled(Box box, double scale) =>
        new((int)(box.X * scale), (int)(box.Y * scale), (int)(box.Width * scale), (int)(box.Height * scale));

    private static bool IsStartGreen((byte R, byte G, byte B, byte A) p) => p.G > 140 && p.R < 110 && p.G > p.B + 30;

    private static bool IsFinishGold((byte R, byte G, byte B, byte A) p) => p.R > 230 && p.G is > 150 and < 210 && p.B < 90;

    private static bool IsOcean((byte R, byte G, byte B, byte A) p) => p.B > 120 && p.B > p.R + 60 && p.G < p.B;

    private static bool IsGaugeBlue((byte R, byte G, byte B, byte A) p) => p.B > 220 && p.G > 150 && p.R < 140;

    // The twelve-building save (it has a laboratory) moved to the present: the coin research running with 40 s
    // left (about 35 s once the page shows), the resource research at level 5 finished and waiting to be collected.
    private string ResearchesUnderWay()
    {
        var path = PresentSave(MainSceneWindowTests.DozenBuildings);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var researches = record["userResearchList"]!.AsArray();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        researches[1]!["upgradingLv"] = 1;
        researches[1]!["upgradeFinishTime"] = now + 40_000;
        researches[2]!["curLv"] = 4;
        researches[2]!["upgradingLv"] = 5;
        researches[2]!["upgradeFinishTime"] = now - 1000;
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }
}
