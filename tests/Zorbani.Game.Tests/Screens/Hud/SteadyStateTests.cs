using System.Reflection;
using Zorbani.Engine.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class SteadyStateTests
{
    // The frame updates of the slot bar, its items, the banner and the popup showing a running upgrade, called
    // directly: the rest of the frame (the loop's daily save among it) is measured elsewhere.
    [Fact]
    public void ThePerFrameRefreshOfAnUnchangingStateAllocatesNothing()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 7200);
        game.AddStandingBuilding(BuildingID.IMMIGRATION, 1);
        game.Game.AddWorkingSlotTimeMins(30);
        var pop = game.OpenPopup(center);
        var bar = game.Hud.slotUI;
        Component[] screens = [bar, bar.slot1, bar.slot2, game.Hud.guideMissionUI, pop];
        var updates = screens.Select(FrameUpdate).ToArray();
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

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("ad 10 50", pop.Offered());
    }

    private static Action FrameUpdate(Component c)
    {
        var method = c.GetType().GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (Action)Delegate.CreateDelegate(typeof(Action), c, method);
    }
}
