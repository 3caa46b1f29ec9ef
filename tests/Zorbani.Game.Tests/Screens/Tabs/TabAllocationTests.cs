/*
 * Measures what the tab panel allocates while nothing it shows changes. The Update methods of the
 * panel and of its shown items are bound to delegates once, run once unmeasured, then run 100
 * times between two readings of the thread's allocation counter. Setup that allocates, such as the
 * LINQ queries and the delegates, has to stay before the first reading.
 */
using System.Reflection;
using Zorbani.Engine.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class TabAllocationTests
{
    // The frame updates of the panel and of the items it shows, called directly (the rest of the frame is measured
    // elsewhere), then a refresh of the unchanged lists: neither rewrites a label.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpenTabShowingAnUnchangingStateAllocatesNothing(bool upgradeTab)
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 3);
        var camp = t.Game.ConstructAndFinish(BuildingID.IMMIGRATION);
        Assert.True(t.Game.Game.UpgradeBuilding(camp));
        t.Game.AddStandingBuilding(BuildingID.VILLAGE, 2);
        if (upgradeTab)
        {
            t.Game.Hud.MoveToUpgradeTab(BuildingType.RESIDENCE);
        }
        else
        {
            t.Game.Hud.MoveToConstructTab(BuildingType.RESIDENCE);
        }

        t.Settle();
        var items = upgradeTab ? t.Shown<UpgradeTabItem>("Upgrade", "Residence").Cast<UEListComponent>() : t.Shown<BuildingItem>("Construct", "Residence");
        var updates = items.Prepend<Component>(t.Tabs).Select(FrameUpdate).ToArray();
        // The panel and at least two items; an empty list would make the zero below meaningless.
        Assert.True(updates.Length > 2);
        // First calls may still write labels or set up state, so they are left out of the
        // measurement.
        foreach (var update in updates)
        {
            update();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var update in updates)
            {
                update();
            }
        }

        t.Tabs.tabConstruct.DataUpdated();
        t.Tabs.tabUpgrade.UpdateTab();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Action FrameUpdate(Component c)
    {
        // Update is not public, hence the reflection. Invoking it through a bound delegate adds no
        // allocation of its own to the measured loop.
        var method = c.GetType().GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (Action)Delegate.CreateDelegate(typeof(Action), c, method);
    }
}
