/*
 * Checks that the rest-time check credits nothing and opens no popup when the last save is now or
 * in the future, yet still starts the game.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Tools.Balance;

public sealed class RestCreditTests
{
    [Theory]
    [InlineData(0L)]
    [InlineData(-60_000L)]
    public void WithNoTimeSinceTheSaveNothingIsCreditedAndTheGameStillStarts(long clockShiftMs)
    {
        using var t = GameFixture.Rules();
        var day = t.User.curDay;
        var acc = t.User.accTime;
        // Subtracting -60,000 puts the save one minute ahead of the clock.
        t.User.lastSavedTime = Zorbani.Game.Services.Network.NetworkManager.NowMilliseconds - clockShiftMs;

        t.Data.CheckRestTime();

        Assert.True(t.Game.IsGameStarted);
        Assert.Null(RestPop.Instance);
        Assert.Equal(day, t.User.curDay);
        Assert.Equal(acc, t.User.accTime);
    }
}
