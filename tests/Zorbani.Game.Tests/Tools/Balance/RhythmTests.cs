/*
 * Checks the parts that let a simulated player leave and return. One test sends time away through
 * TimeAwayPath, one runs a whole casual rhythm and reads its session log, and one feeds Milestones
 * hand-made buildings to see when a kind counts as complete.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Data;
using Zorbani.Game.Screens.Popups;
using Zorbani.Tools.Balance;

namespace Zorbani.Game.Tests.Tools.Balance;

/// <summary>The rhythm player: time away through the game's own rest path, sessions on schedule, complete kinds.</summary>
public sealed class RhythmTests
{
    /// <summary>
    /// At 299 s there is no popup and the time is credited in full. Without the ad, 7200 s is cut
    /// to 300 s; with it the cap grows by AdBonusSec, so 1800 s passes whole.
    /// </summary>
    [Theory]
    [InlineData(299, false, false, 299)]
    [InlineData(7200, false, true, 300)]
    [InlineData(1800, true, true, 1800)]
    [InlineData(7200, true, true, 300 + RestPop.AdBonusSec)]
    public void TimeAwayGoesThroughPauseResumeAndTheRestPopupWithItsCap(long awaySec, bool watchAd, bool popup, long appliedSec)
    {
        using var game = new HeadlessGame();
        var user = game.User;
        var (day, acc) = (user.TotalDays, user.accTime);

        var credit = new TimeAwayPath(game, watchAd).Take(awaySec * 1000);

        Assert.Equal((awaySec, appliedSec, popup, watchAd && popup), (credit.AwaySec, credit.AppliedSec, credit.Popup, credit.Ad));
        // Seconds already gathered in the current day count too: with a 10 s day, 4 s gathered and
        // 299 s applied give 30 whole days.
        Assert.Equal(day + (long)((acc + appliedSec) / Constant.Value.BASE_DAY_DURATION_SEC), user.TotalDays);
        Assert.True(game.Game.IsGameStarted);
        Assert.Null(RestPop.Instance);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ACasualPlayerComesBackThreeTimesADayAndEveryReturnIsARestCredit()
    {
        using var run = new BalanceSimulation(rhythm: Rhythm.Casual);
        run.Run(TimeSpan.FromDays(2));

        var sessions = run.Log.Sessions;
        Assert.Equal(6, sessions.Count);
        // Sessions fall at hours 0, 5 and 12 of each day. The tolerance of 0.01 day is about 14
        // minutes.
        Assert.Equal([0, 5 / 24.0, 12 / 24.0, 1, 29 / 24.0, 36 / 24.0], sessions.Select(s => Math.Round(s.RealDays, 3)), (a, b) => Math.Abs(a - b) < 0.01);
        Assert.Null(sessions[0].Rest);
        // The shortest gap is 5 hours, so every return exceeds 4 hours away and is credited with
        // less than that.
        Assert.All(sessions.Skip(1), s => Assert.True(s.Rest is { Popup: true, AwaySec: > 4 * 3600 } r && r.AppliedSec < r.AwaySec, $"day {s.RealDays}: {s.Rest}"));
        Assert.True(run.PlayHours <= 6 * 5 / 60.0 + 0.01, $"played {run.PlayHours} h");
        Assert.Empty(run.Game.Errors);
    }

    [Theory]
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 0, -1 }, false)]
    [InlineData(new[] { -1, 0 }, false)]
    [InlineData(new[] { 0, 0 }, true)]
    public void AKindIsCompleteOnlyWhenEveryBuildingOfItIsAtTheTop(int[] belowTop, bool complete)
    {
        var meta = DesignTables.Load().GetBuildingMetaData(BuildingID.SKYSCRAPER)!;
        // The kind allows two buildings, so a single one at the top level still leaves it
        // incomplete.
        Assert.Equal(2, meta.max_count);
        var user = new UserData();
        user.buildingConstructDatas.Add(new BuildingConstructData { id = meta.id, metaData = meta, buildCount = belowTop.Length });
        foreach (var below in belowTop)
        {
            user.buildingDatas.Add(new BuildingData { id = meta.id, curLv = meta.max_lv + below, upgradingLv = meta.max_lv + below });
        }

        var milestones = new Milestones(user);
        milestones.Observe(user, _ => false, new Milestone(1, 1, 1));

        var progress = milestones.Kind(meta.id);
        // Level is the maximum in every row, since one building is always at the top; only
        // Complete and Top depend on the rest.
        Assert.Equal((meta.max_lv, complete, complete), (progress.Level, progress.Complete, progress.Top is not null));
    }
}
