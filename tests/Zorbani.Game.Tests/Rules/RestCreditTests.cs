/*
 * Sets the last save time level with or ahead of the game clock, runs the rest-time check, and
 * expects no popup or progress.
 */
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Rules;

public sealed class RestCreditTests
{
    [Theory]
    [InlineData(0L)]
    [InlineData(-60_000L)]
    public void WithNoTimeSinceTheSaveNothingIsCreditedAndTheGameStillStarts(long clockShiftMs)
    {
        using var t = new RulesHost();
        var day = t.User.curDay;
        var acc = t.User.accTime;
        // A shift of -60,000 puts the save one minute in the future, as after a clock set back.
        t.User.lastSavedTime = Zorbani.Game.Services.Network.NetworkManager.NowMilliseconds - clockShiftMs;

        t.Data.CheckRestTime();

        Assert.True(t.Game.IsGameStarted);
        Assert.Null(RestPop.Instance);
        Assert.Equal(day, t.User.curDay);
        Assert.Equal(acc, t.User.accTime);
    }
}
