using System.Text.Json.Nodes;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The slot bar and the guide banner over the planet, and the upgrade popup a slot opens (one run, two pictures).</summary>
public sealed class SlotBarWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    private static PngImage[]? pictures;

    // Canvas boxes, y down: the first slot's gauge, the banner, and the popup's progress bar and lower half.
    private static readonly Box SlotGauge = new(16, 512, 110, 34);
    private static readonly Box Banner = new(16, 262, 584, 124);
    private static readonly Box PopupProgress = new(60, 762, 600, 50);
    private static readonly Box PopupActions = new(60, 840, 600, 200);

    [WindowFact]
    public void TheSlotBarFillsItsGaugeUnderTheBanner()
    {
        var picture = Pictures()[0];

        // The apartment's step has about 50 s left: the gauge is filled but for that share of the step's time.
        var step = ApartmentStepSeconds();
        Assert.InRange(step, 120, 3600);
        var filled = Pixels.Bounds(picture, SlotGauge, IsUpgradeCyan);
        Assert.NotNull(filled);
        Assert.InRange(filled.Value.Width, 0.8 * SlotGauge.Width * (1 - (LeftAtWrite / step)), SlotGauge.Width * (1 - ((LeftAtWrite - 10.0) / step)));
        Assert.True(Pixels.Count(picture, Banner, Palette.IsTitleGold) > 150, "The banner's gold title is missing");
    }

    [WindowFact]
    public void ATapOnTheSlotOpensTheUpgradePopupWithItsRunningStep()
    {
        var picture = Pictures()[1];

        // In its last minute the step offers only the free finish, a green button under the progress bar.
        Assert.True(Pixels.Count(picture, PopupProgress, IsUpgradeCyan) > 2000, "The popup's progress bar is missing");
        Assert.True(Pixels.Count(picture, PopupActions, IsCollectGreen) > 8000, "The free finish button is missing");
        Assert.True(Pixels.Count(picture, PopupActions, IsJewelViolet) < 200, "A jewel cut is offered in the last minute");
    }

    [WindowFact]
    public void TheTimeLeftSitsOnTheGaugeClearOfItsRoundCapsAt540By960()
    {
        var (picture, _) = Screenshot("main+2s", "--window", "540x960", "--import-save", UpgradeEndingSoon(), "--auto-start");

        // The first slot's gauge is its fill and its dark track; the time, white glyphs edged in dark, keeps off its round ends.
        var band = new Box(12, 384, 82, 26);
        var gauge = Pixels.Bounds(picture, band, p => IsUpgradeCyan(p) || IsGaugeTrack(p));
        Assert.NotNull(gauge);
        var cap = gauge.Value.Height / 2;
        var glyphs = Pixels.Bounds(picture, gauge.Value, IsGlyphWhite);
        Assert.NotNull(glyphs);
        Assert.True(glyphs.Value.X >= gauge.Value.X + cap && glyphs.Value.Right <= gauge.Value.Right - cap,
            $"The time ({glyphs}) runs over the round caps of its gauge ({gauge}, caps {cap} px)");
        Assert.True(glyphs.Value.Height >= 9, $"The time is only {glyphs.Value.Height} px high");
    }

    // The slot bar two seconds into the main scene; then a tap on the first slot and the popup it opens.
    private PngImage[] Pictures() => pictures ??= Screenshots(["main+2s", "main+3.5s"], "--window", "720x1280", "--import-save", UpgradeEndingSoon(),
        "--click", StartClick, "--click", "71,500@main+2.2s");

    private static bool IsUpgradeCyan((byte R, byte G, byte B, byte A) p) => p.B > 200 && p.G > 150 && p.R < 140;

    // The track's dark blue, darker and less blue than the slot's panel round it.
    private static bool IsGaugeTrack((byte R, byte G, byte B, byte A) p) => p.R < 30 && p.G < 35 && p.B < 50;

    private static bool IsGlyphWhite((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 200 && p.B > 200;

    private static bool IsCollectGreen((byte R, byte G, byte B, byte A) p) => p.G > 140 && p.R < 110 && p.G > p.B + 30;

    private static bool IsJewelViolet((byte R, byte G, byte B, byte A) p) => p.B > 170 && p.R > 80 && p.G < p.R && p.B > p.G + 80;

    // Seconds the apartment's step has left when the save is written; about five fewer once the bar shows, and still
    // within the last minute when the popup opens.
    private const double LeftAtWrite = 55;

    private static double ApartmentStepSeconds()
    {
        var save = JsonNode.Parse(File.ReadAllText(Fixture(MainSceneWindowTests.DozenBuildings)))!;
        var level = save["buildingDatas"]!.AsArray().First(b => b!["upgradingLv"]!.GetValue<int>() > b["curLv"]!.GetValue<int>())!["curLv"]!.GetValue<int>();
        return DesignTables.Load().GetBuildingUpgradeMetaData(BuildingID.APT, level)!.time;
    }

    // The twelve-building save moved to the present, its apartment's upgrade ending LeftAtWrite seconds from now.
    private string UpgradeEndingSoon()
    {
        var path = PresentSave(MainSceneWindowTests.DozenBuildings);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var building in record["buildingDatas"]!.AsArray())
        {
            if (building!["upgradingLv"]!.GetValue<int>() > building["curLv"]!.GetValue<int>())
            {
                building["upgradeFinishTime"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + (long)(LeftAtWrite * 1000);
            }
        }

        File.WriteAllText(path, record.ToJsonString());
        return path;
    }
}
