/*
 * Checks that a refresh changes what a tab's list holds while its scroll offset stays where the
 * player left it. Both tests scroll, record the offset, change the game data, then call
 * Hud.DataUpdated and step once before comparing. The offset must first be above zero, since an
 * unscrolled list would pass even if a refresh sent it to the top.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class ListRefillTests
{
    [Fact]
    public void ADailyRefreshRefillsTheConstructionListWhereThePlayerScrolledIt()
    {
        using var t = new TabsGame();
        t.Game.Hud.MoveToConstructTab(BuildingType.RESIDENCE);
        t.Settle();
        t.ScrollList("Construct", "Residence", -3f);
        var offset = t.ListOffset("Construct", "Residence");
        var shown = t.Shown<BuildingItem>("Construct", "Residence");
        Assert.True(offset > 0f);

        var apartments = t.Game.Kind(BuildingID.APT);
        apartments.buildCount = apartments.MetaData!.max_count - 1;
        t.Game.Hud.DataUpdated();
        t.Game.Step();

        Assert.Equal(offset, t.ListOffset("Construct", "Residence"));
        // The same items in the same order; only the count label of the changed building differs.
        Assert.Equal(shown, t.Shown<BuildingItem>("Construct", "Residence"));
        Assert.Equal($"{apartments.buildCount}/{apartments.MetaData.max_count}", shown.Single(i => i.Data!.id == BuildingID.APT).countText.Text);
    }

    [Fact]
    public void ANewBuildingJoinsTheUpgradeListWithoutMovingTheView()
    {
        using var t = new TabsGame();
        // Eight entries give the list enough height to scroll; the village added later makes the
        // nine counted below.
        for (var i = 0; i < 8; i++)
        {
            t.Game.AddStandingBuilding(BuildingID.IMMIGRATION, 1 + i);
        }

        t.Game.Hud.MoveToUpgradeTab(BuildingType.RESIDENCE);
        t.Settle();
        t.ScrollList("Upgrade", "Residence", -4f);
        var offset = t.ListOffset("Upgrade", "Residence");
        Assert.True(offset > 0f);

        var village = t.Game.AddStandingBuilding(BuildingID.VILLAGE, 1);
        t.Game.Hud.DataUpdated();
        t.Game.Step();

        Assert.Equal(offset, t.ListOffset("Upgrade", "Residence"));
        Assert.Equal(9, t.Tabs.tabUpgrade.Entries.Count);
        // The village lands above the scrolled view, the case where an insertion could shift it.
        Assert.Same(village, t.Tabs.tabUpgrade.Entries[0]);

        // A category tap is a fresh look: from the top.
        t.Tabs.tabUpgrade.OnClickTab(1);
        Assert.Equal(0f, t.ListOffset("Upgrade", "Residence"));
    }
}
