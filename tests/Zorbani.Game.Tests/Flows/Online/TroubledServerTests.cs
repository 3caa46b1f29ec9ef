/*
 * Starts the game against a server that fails in one way and checks that saving, loading, score
 * report, ranking and store all come to nothing while the game plays on. The requests go out
 * shortly after launch, and frames are pumped until the awaited callbacks and the store's log line
 * have come. For Slow the timers follow the world's clock, so the time limit is reached by moving
 * that clock and not by waiting.
 */
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class TroubledServerTests
{
    /// <summary>
    /// WrongShape alone signs in, because its one answer is exactly what a sign-in expects; the
    /// other services must still reject it.
    /// </summary>
    [Theory]
    [InlineData(Trouble.Down, false)]
    [InlineData(Trouble.Slow, false)]
    [InlineData(Trouble.Garbage, false)]
    [InlineData(Trouble.WrongShape, true)]
    public void AServerThatIsDownSlowOrConfusedFailsEachServiceAndTheGamePlaysOn(Trouble trouble, bool signsIn)
    {
        using var server = new StandInServer(trouble);
        using var world = new FlowWorld((host, settings) => GameServices.Online(host, settings with { ServerUrl = server.Url }), timersFollowClock: trouble == Trouble.Slow);
        var game = world.Open().Launch();
        game.Step(5);
        // Null means not answered yet and false means failed, so the wait can tell the two apart.
        bool? saved = null;
        bool? reported = null;
        var loaded = false;
        // Starts as something other than null, so that null at the end can only have come from the
        // callback.
        byte[]? bytes = [1];
        var social = GameSocialManager.Instance!;
        social.SaveGame("{}"u8.ToArray(), TimeSpan.FromHours(1), ok => saved = ok);
        social.LoadSavedGame(data => (bytes, loaded) = (data, true));
        GameSocialManager.Provider.ReportScore(10, GameSocialManager.LeaderboardId, ok => reported = ok);
        // Not part of the wait below, since a failed ranking is not expected to call back at all.
        var ranked = false;
        social.LoadRanking(GameSocialManager.LeaderboardId, _ => ranked = true);

        var slow = trouble == Trouble.Slow;
        if (slow)
        {
            // One second short of the limit, 14 of 15 seconds, the save must still be open;
            // failing earlier would mean the limit is not what ended it.
            world.Clock.AdvanceSeconds(GameServerClient.RequestTimeout.TotalSeconds - 1);
            game.Step(30);
            Assert.Null(saved);
        }

        // Slow: a second of the device clock a frame, so each request meets its 15 s limit whenever it was sent.
        game.Pump(
            () =>
            {
                if (slow)
                {
                    world.Clock.AdvanceSeconds(1);
                }

                return saved is not null && loaded && reported is not null &&
                    game.LogLines.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable");
            },
            "every service to fail");
        Assert.False(saved);
        Assert.Null(bytes);
        Assert.False(reported);
        Assert.False(ranked);
        Assert.Equal(signsIn, GameSocialManager.Instance!.IsLoginFinished);
        Assert.Equal(PurchaseManager.PriceUnknown, PurchaseManager.Instance!.GetProductPrice(nameof(ProductID.zorbani_special_package_1_100)));

        game.StartGame();
        var day = game.User.curDay;
        // Turns one game day into frames. The extra second makes up for the fraction of a frame
        // that the cast cuts off.
        game.Step((int)((Constant.Value.BASE_DAY_DURATION_SEC + 1) / GameFixture.Frame));
        Assert.NotEqual(day, game.User.curDay);
    }
}
