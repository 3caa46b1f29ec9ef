using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class ResearchMissionAllocationTests
{
    // The rest of the HUD has allocations of its own; the open page must add no allocating frame to them.
    [Theory]
    [InlineData(TabMainUI.ResearchTab)]
    [InlineData(TabMainUI.MissionTab)]
    public void AnOpenResearchOrMissionPageAddsNoAllocationPerFrame(int tab)
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.LAB, 1);
        (t.Game.User.coin, t.Game.User.resource) = (1_000_000, 1_000_000);
        t.Game.Game.RequestStartReseach(t.Game.Research(ResearchID.COIN_UP));
        t.Game.Game.RequestStartReseach(t.Game.Research(ResearchID.RES_UP));
        t.Game.Mission(MissionID.AD).curProgress = 1;
        t.Settle();
        var closed = FramesThatAllocate(t, 135);

        t.Game.Hud.tabMainUI.OnClickTab(tab);
        t.Settle();
        FramesThatAllocate(t, 45);

        // The clock stands still between these frames: the running researches show the same time left.
        Assert.InRange(FramesThatAllocate(t, 135), 0, closed + 4);

        t.Game.Hud.DataUpdated();
        t.Game.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Tabs.tabResearch.DataUpdated();
        t.Tabs.tabMission.DataUpdated();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int FramesThatAllocate(TabsGame t, int count)
    {
        var frames = 0;
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            t.Game.Host.Step(GameFixture.Frame);
            frames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        return frames;
    }
}
