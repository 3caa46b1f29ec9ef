using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The mission tab opened by a click on its tab button, over the twelve-building save.</summary>
public sealed class MissionTabWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // Canvas boxes, y down: the claim buttons of the left column's first and second lines.
    private static readonly Box FirstClaim = new(47, 812, 290, 56);
    private static readonly Box SecondClaim = new(47, 1080, 290, 56);

    [WindowFact]
    public void TheMostAdvancedMissionOffersItsClaimInGreenAndOneShortOfItsGoalIsGreyed()
    {
        var (picture, _) = Screenshot("main+2.5s", "--window", "720x1280", "--import-save", MissionsUnderWay(), "--click", StartClick, "--click", "360,1228@main+1s");

        Assert.True(Pixels.Count(picture, FirstClaim, IsClaimGreen) > 9000, "The first mission's claim button is not green");
        Assert.True(Pixels.Count(picture, SecondClaim, IsClaimGreen) < 200, "A mission short of its goal offers its claim");
        Assert.True(Pixels.Count(picture, SecondClaim, IsDisabledGrey) > 9000, "The disabled claim look is missing");
    }

    private static bool IsClaimGreen((byte R, byte G, byte B, byte A) p) => p.G > 140 && p.R < 110 && p.G > p.B + 30;

    private static bool IsDisabledGrey((byte R, byte G, byte B, byte A) p) =>
        p.R is > 75 and < 110 && Math.Abs(p.R - p.G) < 12 && p.B - p.R is > 5 and < 30;

    // The save moved to the present with the command centre's step reached and a few missions on their way: the
    // left column shows a claimable mission first and one short of its goal below it, whatever the population.
    private string MissionsUnderWay()
    {
        var path = PresentSave(MainSceneWindowTests.DozenBuildings);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var missions = record["uMissionList"]!.AsArray();
        missions[0]!["curProgress"] = 2;
        missions[4]!["curProgress"] = 1;
        missions[12]!["curProgress"] = 750;
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }
}
