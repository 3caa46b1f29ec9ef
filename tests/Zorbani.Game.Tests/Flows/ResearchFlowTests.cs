/*
 * Takes a research from payment to collection through a FlowWorld, whose clock and saved record
 * outlive each game opened in it. One test starts a research, closes the game, moves the clock on
 * and collects after a reload; the other asks for a research that a new player has no jewels for.
 * After a reload, the game and its research must be fetched again, because the old variables still
 * point into the closed game.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class ResearchFlowTests
{
    [Fact]
    public void AResearchStartedBeforeClosingIsFoundDoneAfterAReloadAndCollected()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var research = game.Research(ResearchID.RES_UP);
        var price = research.CoinPrice;
        var duration = research.Time;

        game.Game.RequestStartReseach(research);

        Assert.Equal(1000 - price, game.User.coin);
        Assert.Equal(1000, game.User.resource);
        // The level being worked on goes into upgradingLv at once, while curLv stays at 0 until
        // the research is collected.
        Assert.Equal((0L, 1L), (research.curLv, research.upgradingLv));
        // Durations are in seconds and finish times in Unix milliseconds, hence the factor 1000.
        Assert.Equal(world.Clock.UnixMilliseconds + (duration * 1000), research.upgradeFinishTime);
        Assert.Contains("\"upgradingLv\":1", game.SavedRecord, StringComparison.Ordinal);

        // Collecting a research that is still running does nothing, and does not count for the missions.
        game.Game.RequestFinishReseach(research);
        Assert.Equal(0, research.curLv);
        Assert.Equal(0, game.Mission(MissionID.REASEARCH_COUNT).curProgress);

        game.PauseAndClose();
        world.Clock.AdvanceSeconds(duration + 1);
        game = world.Open().Launch().StartGame();
        research = game.Research(ResearchID.RES_UP);
        game.Step();

        Assert.True(research.IsUpgradeDone);
        Assert.True(game.Hud.researchRedDot!.ActiveSelf);

        game.Game.RequestFinishReseach(research);
        game.Step();

        // Collecting leaves upgradingLv at 1, so a finished research is one whose two levels are
        // equal.
        Assert.Equal((1L, 1L), (research.curLv, research.upgradingLv));
        Assert.False(research.IsUpgradeDone);
        Assert.Equal(1, game.Mission(MissionID.REASEARCH_COUNT).curProgress);
        Assert.False(game.Hud.researchRedDot.ActiveSelf);
        Assert.Contains("\"curLv\":1", game.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void AResearchThePlayerCannotPayShowsItsToastAndDoesNotStart()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var research = game.Research(ResearchID.SPEED_UP);

        game.Game.RequestStartReseach(research);

        Assert.Equal(0, research.upgradingLv);
        Assert.Equal(0, game.User.jewel);
        Assert.Equal("보석이 부족합니다.", Zorbani.Game.Screens.Popups.ToastPop.Current?.messageText?.Text);
    }
}
