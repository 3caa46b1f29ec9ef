using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The upgrade popup's ad button in the real window: the house ad card, and its reward once watched to the end.</summary>
public sealed class HouseAdWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    private const string Slot = "71,500@main+1s";
    private const string AdButton = "160,895@main+2.5s";

    /// <summary>The apartment of the dozen-buildings save, six hours from the end of its upgrade to level 3.</summary>
    private const int Apartment = 110103;

    // Canvas boxes, y down: the card's ad badge, its countdown bar, and the popup's acceleration buttons under it.
    private static readonly Box Badge = new(30, 39, 92, 46);
    private static readonly Box CountdownBar = new(80, 931, 560, 18);
    private static readonly Box PopupActions = new(60, 840, 600, 220);

    private static Watched? watched;

    [WindowFact]
    public void TheAdButtonCoversTheScreenWithTheCardCountingDown()
    {
        var picture = Watch().Counting;

        Assert.True(Pixels.Share(picture, Badge, IsBadgeGold) > 0.5, "The ad badge is missing");
        var bar = Pixels.Bounds(picture, CountdownBar, IsBadgeGold);
        Assert.NotNull(bar);
        Assert.InRange(bar.Value.Width, 60, 300);
        Assert.True(Pixels.Count(picture, PopupActions, IsJewelViolet) < 50, "The popup shows through the card");
    }

    [WindowFact]
    public void WatchingTheCardToTheEndCutsFiveMinutesFromTheUpgrade()
    {
        var (_, picture, finish, record) = Watch();

        Assert.Equal(finish - (5 * 60_000), FinishOf(record));
        Assert.Equal(5, record["totalAccelTime"]!.GetValue<long>());

        // Back in the popup, the used ad button is gone and the jewel cuts remain.
        Assert.True(Pixels.Count(picture, PopupActions, IsAdOrange) < 200, "The ad button is still offered");
        Assert.True(Pixels.Count(picture, PopupActions, IsJewelViolet) > 5000, "The jewel cuts are missing");
    }

    // One run for both: the card three seconds into its countdown (the card counts game time), its close button
    // once the countdown is over, the popup after it; then the save as the game left it.
    private Watched Watch()
    {
        if (watched is not null)
        {
            return watched;
        }

        var save = PresentSave(MainSceneWindowTests.DozenBuildings);
        var finish = FinishOf(JsonNode.Parse(File.ReadAllText(save))!);
        var data = WarmDataFolder();
        var shots = Screenshots(data, ["ad+3s", "rewarded+1.5s"], "--window", "720x1280", "--import-save", save,
            "--click", StartClick, "--click", Slot, "--click", AdButton, "--click", "664,62@rewarded+0.5s");
        var exported = Path.Combine(data, "export.json");
        var export = Play("--data-dir", data, "--export-save", exported);
        Assert.True(export.ExitCode == 0, "The save was not exported: " + export);
        return watched = new Watched(shots[0], shots[1], finish, JsonNode.Parse(File.ReadAllText(exported))!);
    }

    private static long FinishOf(JsonNode record) =>
        record["buildingDatas"]!.AsArray().First(b => b!["id"]!.GetValue<int>() == Apartment)!["upgradeFinishTime"]!.GetValue<long>();

    private static bool IsBadgeGold((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 150 and < 225 && p.B < 120;

    private static bool IsAdOrange((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 120 and < 190 && p.B < 90;

    private static bool IsJewelViolet((byte R, byte G, byte B, byte A) p) => p.B > 170 && p.R > 80 && p.G < p.R && p.B > p.G + 80;

    private sealed record Watched(PngImage Counting, PngImage Closed, long Finish, JsonNode Record);
}
