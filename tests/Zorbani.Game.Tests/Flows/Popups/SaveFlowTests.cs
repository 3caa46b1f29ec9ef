/*
 * Drives the save popup through cloud saves and loads, using a scripted provider where a test
 * needs to control the answers. A successful save stamps the local record and clears the reminder,
 * and a load asks for confirmation before it replaces local data and restarts the game at the
 * intro. The failure tests cover a missing network, copies that do not decode, a refused commit
 * and answers that arrive after closing. Time comes from the world's clock, so the reminder's age
 * is set by moving that clock or by backdating the last save.
 */
using System.Text;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class SaveFlowTests
{
    private const string SaveButton = "SavePop/Body/SaveButton";
    private const string LoadButton = "SavePop/Body/LoadButton";
    private const string Cancel = "MessagePopup/Body/LeftButton";
    private const string Confirm = "MessagePopup/Body/RightButton";
    private const long Hour = 3_600_000L;

    [Fact]
    public void ACloudSaveLoadsBackAfterTheQuestionRefusedOnceAndThenAccepted()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();

        // Ten days since the last cloud save: the copy must carry the new stamp, not this one.
        game.User.lastCloudSavedTime = world.Clock.UnixMilliseconds - (240 * Hour);
        var pop = game.Show(SavePop.ShowPopup);
        Assert.True(pop.saveRedDot!.ActiveSelf);
        game.Driver.Click(SaveButton);
        var stamp = world.Clock.UnixMilliseconds;

        Assert.Equal("저장에 성공했습니다.", GameSteps.Toast);
        Assert.Equal(stamp, game.User.lastCloudSavedTime);
        // The stamp must reach the stored local record too, not just the user object in memory.
        Assert.Contains("\"lastCloudSavedTime\":" + stamp + ",", game.SavedRecord, StringComparison.Ordinal);
        Assert.False(pop.saveRedDot.ActiveSelf);
        Assert.Equal("", pop.saveGuideText!.Text);

        var days = game.User.TotalDays;
        // Coins are changed after the cloud save so that the two records differ: 1500 locally
        // against 1000 in the cloud copy. The later coin checks tell by this which record is in
        // use.
        game.Data.ChangeCoin(500, true);
        // 25 hours is one whole day and an hour, enough for the reminder to return as "1일 전" once
        // the copy is loaded.
        world.Clock.AdvanceSeconds(25 * 3600);
        game.Settle();
        game.Driver.Click(LoadButton);
        game.Settle();
        Assert.Equal($"총 {days}일까지 진행한 데이터가 있습니다. 불러오시겠습니까?\n 불러오면 기존 데이터는 삭제 됩니다.", game.MessageBox()?.messageText?.Text);

        game.Driver.Click(Cancel);
        game.Settle();
        Assert.Null(game.MessageBox());
        Assert.True(pop.Showing);
        // Refusing the question leaves the local 1500 coins alone.
        Assert.Equal(1500, game.User.coin);

        game.Driver.Click(LoadButton);
        game.Settle();
        game.Driver.Click(Confirm);
        // Accepting restarts the game, so it has to be launched, started and pumped to the world
        // again before the loaded user can be read.
        game.Launch();
        Assert.Equal("Intro", game.Scene);
        game.WaitForStartButton().TapStart();
        game.PumpUntilWorld();

        // 1000 coins shows that the cloud copy replaced the local record, and the equal stamp
        // shows that the copy was written with the new save time already in it.
        Assert.Equal((1000L, stamp), (game.User.coin, game.User.lastCloudSavedTime));
        var again = game.Show(SavePop.ShowPopup);
        Assert.True(again.saveRedDot!.ActiveSelf);
        Assert.Equal("최근 저장 : <color=#FF0000>1일 전</color>", again.saveGuideText!.Text);
    }

    /// <summary>
    /// Hours are cut down to whole days: 25 gives 1, and 24 * 9 + 23 = 239 gives 9, not 10. At 23
    /// hours no whole day has passed, so both the dot and the text stay away.
    /// </summary>
    [Theory]
    [InlineData(25, true, "최근 저장 : <color=#FF0000>1일 전</color>")]
    [InlineData(23, false, "")]
    [InlineData(24 * 9 + 23, true, "최근 저장 : <color=#FF0000>9일 전</color>")]
    public void TheReminderCountsWholeDaysFromADayOn(int hours, bool marked, string text)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        game.User.lastCloudSavedTime = world.Clock.UnixMilliseconds - (hours * Hour);

        var pop = game.Show(SavePop.ShowPopup);

        Assert.Equal((marked, text), (pop.saveRedDot!.ActiveSelf, pop.saveGuideText!.Text));
    }

    [Fact]
    public void WithoutANetworkNeitherSaveNorLoadAsksTheCloud()
    {
        using var world = new FlowWorld();
        var services = new ScriptedGameServices();
        var game = world.OpenMain(() => GameSocialManager.Provider = services);
        game.SetReachable(false);
        game.Show(SavePop.ShowPopup);

        game.Driver.Click(SaveButton);
        Assert.Equal("네트워크 연결을 확인해 주세요.", GameSteps.Toast);
        game.Driver.Click(LoadButton);

        // Neither click may reach the provider. The empty list of opens proves it, since a toast
        // alone would not.
        Assert.Empty(services.Opens);
        Assert.Null(LoadingPop.Current);
    }

    /// <summary>
    /// Covers different ways to fail: no bytes, invalid UTF-8, plain text, a wrong value type,
    /// cut-off JSON, an array instead of an object, and an object with no fields.
    /// </summary>
    public static TheoryData<byte[]> Undecodable() =>
    [
        [],
        [0xC3, 0x28, 0x7B],
        Encoding.UTF8.GetBytes("not a record"),
        Encoding.UTF8.GetBytes("{\"coin\":\"many\"}"),
        Encoding.UTF8.GetBytes("{\"jewel\":5,"),
        Encoding.UTF8.GetBytes("[]"),
        Encoding.UTF8.GetBytes("{}"),
    ];

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void ACloudCopyThatDoesNotDecodeIsAFailedLoadAndChangesNothing(byte[] copy)
    {
        using var world = new FlowWorld();
        var services = new ScriptedGameServices();
        // The copy is placed in the provider before the game opens, under the file name the game
        // asks for, so the load finds a saved game and fails at decoding.
        services.Versions.Add((new SavedGameMetadata(GameSocialManager.FILENAME, TimeSpan.FromHours(1), "", DateTimeOffset.UnixEpoch), copy));
        var game = world.OpenMain(() => GameSocialManager.Provider = services);
        var before = game.SavedRecord;
        var pop = game.Show(SavePop.ShowPopup);

        game.Driver.Click(LoadButton);
        game.Settle();

        Assert.Equal("불러오기에 실패 했습니다. 다시 시도해 주세요.", GameSteps.Toast);
        // Decoding has to fail before the question is asked, so the player is never offered a copy
        // that cannot be loaded.
        Assert.Null(game.MessageBox());
        Assert.Equal(before, game.SavedRecord);
        Assert.Equal("Main", game.Scene);
        Assert.True(pop.Showing);
    }

    // Year 1 starts on day 1; from year 2 on a year starts on day 0; no year has a day 365. No year is no calendar.
    [Theory]
    [InlineData(1L, 0L, false)]
    [InlineData(1L, 1L, true)]
    [InlineData(1L, 364L, true)]
    [InlineData(1L, 365L, false)]
    [InlineData(2L, 0L, true)]
    [InlineData(2L, 364L, true)]
    [InlineData(2L, 365L, false)]
    [InlineData(7L, 0L, true)]
    [InlineData(2L, -1L, false)]
    [InlineData(0L, 5L, false)]
    [InlineData(0L, 0L, false)]
    public void ACloudCopyLoadsOnlyOnADayTheCalendarReaches(long year, long day, bool loads)
    {
        var copy = Encoding.UTF8.GetBytes($"{{\"coin\":5,\"curDay\":{day},\"curYear\":{year}}}");

        // DecodeCloud is called directly, without a world or popup, and returns null for a refused
        // copy.
        var data = SavePop.DecodeCloud(copy);

        Assert.Equal(loads, data is not null);
        Assert.Equal(loads ? (year, day) : default, data is null ? default : (data.curYear, data.curDay));
    }

    [Fact]
    public void ACloudCopySavedOnDayZeroOfTheSecondYearAsksWith365DaysAndLoads()
    {
        using var world = new FlowWorld();
        var services = new ScriptedGameServices();
        var game = world.OpenMain(() => GameSocialManager.Provider = services);
        // Starts from the game's own valid record and changes three fields, so the calendar
        // position is what this test puts to the proof.
        Assert.True(SaveRecord.TryDecode(game.SavedRecord, out var copy, out _));
        (copy.curYear, copy.curDay, copy.coin) = (2, 0, 4321);
        var bytes = Encoding.UTF8.GetBytes(SaveRecord.Encode(copy));
        services.Versions.Add((new SavedGameMetadata(GameSocialManager.FILENAME, TimeSpan.FromHours(1), "", DateTimeOffset.UnixEpoch), bytes));
        game.Show(SavePop.ShowPopup);

        game.Driver.Click(LoadButton);
        game.Settle();
        // Day 0 of year 2 follows one full year of 365 days, so the question reads 365 and not 0.
        Assert.Equal("총 365일까지 진행한 데이터가 있습니다. 불러오시겠습니까?\n 불러오면 기존 데이터는 삭제 됩니다.", game.MessageBox()?.messageText?.Text);
        game.Driver.Click(Confirm);
        game.Launch();

        Assert.Equal((2L, 0L, 4321L), (game.User.curYear, game.User.curDay, game.User.coin));
    }

    [Fact]
    public void AFailedCloudSaveKeepsTheReminderAndTheLocalRecord()
    {
        using var world = new FlowWorld();
        // The commit itself is scripted to fail, so the save gets as far as the provider before it
        // is refused.
        var services = new ScriptedGameServices { CommitStatus = SavedGameRequestStatus.InternalError };
        var game = world.OpenMain(() => GameSocialManager.Provider = services);
        game.User.lastCloudSavedTime = world.Clock.UnixMilliseconds - (30 * Hour);
        var before = game.User.lastCloudSavedTime;
        var pop = game.Show(SavePop.ShowPopup);

        game.Driver.Click(SaveButton);

        Assert.Equal("저장에 실패 했습니다. 다시 시도해 주세요.", GameSteps.Toast);
        // The old stamp must survive. If it moved on a failed save, the reminder would vanish
        // without a cloud copy behind it.
        Assert.Equal(before, game.User.lastCloudSavedTime);
        Assert.True(pop.saveRedDot!.ActiveSelf);
        Assert.Null(LoadingPop.Current);
    }

    [Fact]
    public void CloudAnswersAfterThePopupClosedShowNothingAndTheLoadingIndicatorGoes()
    {
        using var world = new FlowWorld();
        var services = new ScriptedGameServices();
        var game = world.OpenMain(() => GameSocialManager.Provider = services);
        services.Late = game.Host.CreateObject("LateAnswers").AddComponent<LateAnswers>();

        var pop = game.Show(SavePop.ShowPopup);
        // A second tap before the answer starts no second save.
        pop.OnClickSave();
        pop.OnClickSave();
        Assert.True(pop.Busy);
        // The popup is closed while the save is still pending, as Busy has just confirmed.
        game.Driver.PressBackKey();
        game.Settle();

        Assert.True(pop.IsGone());
        Assert.Single(services.Commits);
        Assert.Null(GameSteps.Toast);
        Assert.Null(LoadingPop.Current);
        // Closing hides the result but does not cancel the save: the commit went through and the
        // user still receives the new stamp.
        Assert.Equal(world.Clock.UnixMilliseconds, game.User.lastCloudSavedTime);

        var second = game.Show(SavePop.ShowPopup);
        game.Driver.Click(LoadButton);
        game.Driver.PressBackKey();
        game.Settle();

        Assert.True(second.IsGone());
        // A load answered after closing must not raise its question, because the popup that asked
        // for it is gone.
        Assert.Null(game.MessageBox());
        Assert.Null(LoadingPop.Current);
        Assert.Equal("Main", game.Scene);
    }
}
