using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class SteadyStateFlowTests
{
    private static readonly int FramesPerDay = (int)(Constant.Value.BASE_DAY_DURATION_SEC / GameFixture.Frame);

    [Fact]
    public void FramesOfTheMainSceneAllocateNothingWhileItShowsAnUnchangingState()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER, turnDegrees: 33f);

        // Two game days first, each with its save, so buffers and caches have their size.
        game.Step(2 * FramesPerDay);
        var day = game.User.curDay;
        while (game.User.curDay == day)
        {
            game.Step();
        }

        // Within one day nothing the screens show changes: no frame may leave garbage behind.
        game.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(FramesPerDay * 2 / 3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AGameDayWithTheConstructionTabOpenAndTheCountersRunningAllocatesNothing()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER, turnDegrees: 33f);
        game.Driver.Click(TabsGame.Bar + "/ConstructTab");

        // Two game days first, with the counters running up once, so buffers and caches have their size.
        game.User.coin += 4_000_000;
        game.Step(2 * FramesPerDay);
        var hud = game.Hud;
        var coinsShown = hud.currenyUI.curCoin;
        var dayShown = game.User.curDay;

        // A day's turn (its save, score report, rank and list refresh) with the coin and jewel counters running
        // from the first frame measured to past the turn.
        game.User.coin += 9_000_000;
        game.User.jewel += 500_000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(FramesPerDay + 10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.User.curDay > dayShown);
        Assert.NotEqual(coinsShown, hud.currenyUI.curCoin);
        Assert.True(hud.tabMainUI.tabConstruct.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, allocated);
    }
}
