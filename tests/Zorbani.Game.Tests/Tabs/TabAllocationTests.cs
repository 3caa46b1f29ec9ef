/*
 * Checks that an open, settled tab costs no managed memory per frame, on both the construct and
 * the upgrade tab. The test sets up buildings and a running upgrade, opens the residence tab and
 * settles it. FramesThatAllocate then steps the host, and a direct refresh of the tab is measured
 * last.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Flows;

namespace Zorbani.Game.Tests.Tabs;

public sealed class TabAllocationTests
{
    // Frames that allocated: a per-frame allocation shows in every frame, the runtime's own warm-up in a few.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_tab_showing_an_unchanging_state_allocates_nothing_per_frame(bool upgradeTab)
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
        Assert.InRange(FramesThatAllocate(t, 200), 0, 5);

        // A refresh of an unchanged list rewrites no label either.
        t.Game.Hud.DataUpdated();
        // One refresh runs unmeasured first, so the measured one meets a list that is already up
        // to date.
        t.Game.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Game.Hud.tabMainUI.DataUpdated();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int FramesThatAllocate(TabsGame t, int count)
    {
        var frames = 0;
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            t.Game.Host.Step(FlowHost.Frame);
            // Counts frames, not bytes, so one large warm-up allocation weighs no more than a
            // small one.
            frames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        return frames;
    }
}
