/*
 * Checks what the running main loop does as time passes, using two separate times: the length of a
 * frame drives the game's days, while the world's clock dates the saves. A test therefore moves
 * the clock and steps the host independently.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class LoopFlowTests
{
    [Fact]
    public void ALongFrameCreditsItsWholeDaysToEveryStartedBuildingOnceAndSaves()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var camp = game.ConstructAndFinish(BuildingID.IMMIGRATION);
        var row = camp.CurUpgradeMetaData!;
        var day = (game.User.curDay, game.User.accTime);
        var coin = game.User.coin;
        // Sets the present apart from earlier saves, so the lastSavedTime check below proves a
        // save during the long frame.
        world.Clock.AdvanceSeconds(1);

        // One frame of 25 seconds carries two whole days; the remainder must not be credited as a
        // third.
        game.Host.Step(25f);

        Assert.Equal(day.curDay + 2, game.User.curDay);
        Assert.Equal(2 * row.pop_prod, camp.curPopulation);
        Assert.Equal(coin + (2 * row.coin_prod), game.User.coin);
        Assert.Equal(game.User.Population, game.Mission(MissionID.POPULATION).curProgress);
        Assert.Equal(world.Clock.UnixMilliseconds, game.User.lastSavedTime);
        Assert.Contains("\"curPopulation\":" + camp.curPopulation, game.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSaveMarkerLightsOnceAWholeDayHasPassedSinceTheLastCloudSave()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var cloud = game.User.lastCloudSavedTime;

        // Stops one millisecond short of a day, at 86,399,999 ms, where the marker must stay dark;
        // the next millisecond reaches the limit, which counts as passed.
        world.Clock.Advance(TimeSpan.FromDays(1) - TimeSpan.FromMilliseconds(1));
        game.Host.Step(10f);
        Assert.False(game.Hud.saveRedDot!.ActiveSelf);

        world.Clock.Advance(TimeSpan.FromMilliseconds(1));
        game.Host.Step(10f);
        Assert.True(game.Hud.saveRedDot.ActiveSelf);
        Assert.Equal(cloud + 86_400_000, world.Clock.UnixMilliseconds);
    }
}
