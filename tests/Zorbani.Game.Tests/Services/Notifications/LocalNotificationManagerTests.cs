/*
 * Checks which local notifications the game hands to the device when it is paused, and that a
 * resume withdraws them. A test picks a provider, adds the manager through Started or Loaded, puts
 * running steps into the user data and then pauses the host. The provider is held in a static
 * property, so it has to be set before the manager starts, because the start already initialises
 * it and registers channels. Finish times are set on the network clock, while the expected fire
 * times are in the device's local time.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Notifications;

public sealed class LocalNotificationManagerTests : IDisposable
{
    /// <summary>
    /// Data is left unloaded so that a test can also pause before loading; Loaded catches up on it.
    /// </summary>
    private readonly GameFixture fixture = GameFixture.Platform(loadData: false);
    private readonly ScriptedNotifications device = new();

    /// <summary>
    /// This is the default for the tests; those that need the recording service overwrite it before
    /// they start the manager.
    /// </summary>
    public LocalNotificationManagerTests() => LocalNotificationManager.Provider = device;

    /// <summary>
    /// Read afresh from the fixture clock at each use, so after an Advance it gives the new time.
    /// </summary>
    private DateTime LocalNow => fixture.Clock.GetLocalNow().DateTime;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void StartInitialisesRegistersTheThreeChannelsAndClearsEverything()
    {
        Started();

        // The order matters here: initialisation comes before the channels, and the cancel clears
        // what an earlier run may have left scheduled.
        Assert.Equal(["initialize", "channel upgrade", "channel research", "channel common", "cancel"], device.Calls);
        Assert.Equal(
            [
                new NotificationChannel("upgrade", "완료 알림", NotificationImportance.High, "Zorbani 건물 강화 완료 알림"),
                new NotificationChannel("research", "완료 알림", NotificationImportance.High, "Zorbani 연구 완료 알림"),
                new NotificationChannel("common", "공통", NotificationImportance.High, "Zorbani 공통 알림"),
            ],
            device.Channels);
    }

    [Fact]
    public void PauseBeforeTheDataHasLoadedSchedulesNothingAndResumeCancelsNothing()
    {
        Started();
        // Drops the calls made by the start, so that the empty list below speaks for the pause and
        // the resume alone.
        device.Calls.Clear();

        fixture.Host.SetPaused(true);
        fixture.Host.SetPaused(false);

        Assert.Empty(device.Calls);
    }

    [Fact]
    public void PauseSchedulesEveryRunningStepTheDailyReminderAndTheRestCap()
    {
        Loaded();
        Upgrading(BuildingID.COMMAND_CENTER, TimeSpan.FromMinutes(2));
        Researching(ResearchID.REST_UP, TimeSpan.FromHours(1));

        fixture.Host.SetPaused(true);

        // Both reminders share the common channel, so their order tells them apart: the daily one
        // comes first and the rest cap last. Later tests index into the list on this basis.
        Assert.Equal(["upgrade", "research", "common", "common"], device.Sent.ConvertAll(s => s.Channel));
        // The title names the level being reached, not the current one: the building goes from 1
        // to 2, and the research below from 0 to 1.
        Assert.Equal(
            new LocalNotification("사령부 레벨2 강화 완료!", "지금 바로 확인해 보세요!", LocalNow.AddMinutes(2))
            {
                LargeIcon = "bd_110001",
                SmallIcon = "icon_upgrade",
            },
            device.Sent[0].Notification);
        Assert.Equal(
            new LocalNotification("휴식 연구 레벨1 연구 완료!", "지금 바로 확인해 보세요!", LocalNow.AddHours(1))
            {
                LargeIcon = "re_130005",
                SmallIcon = "icon_research",
            },
            device.Sent[1].Notification);
        Assert.Equal(new LocalNotification("오늘도 행성은 성장하고 있습니다.", "당신의 도움이 필요해요!", LocalNow.AddDays(1)), device.Sent[2].Notification);
        // The rest research is still running, so its level 1 does not count yet and the cap stays
        // at the 300 seconds of level 0.
        Assert.Equal(new LocalNotification("휴식가능시간이 모두 지났어요.", "이제 돌아올 시간입니다.", LocalNow.AddSeconds(300)), device.Sent[3].Notification);
        Assert.Equal(4, fixture.Lines.Count(l => l == "Notification status = Scheduled"));
    }

    [Theory]
    [InlineData(5_000, false)]
    [InlineData(9_999, false)]
    [InlineData(10_000, true)]
    [InlineData(120_000, true)]
    public void StepsEndingWithinTenSecondsAreNotAnnounced(long leftMs, bool announced)
    {
        // The limit is inclusive: a step with 10,000 ms left is announced, one with 9,999 ms left
        // is not.
        Loaded();
        Upgrading(BuildingID.MINE, TimeSpan.FromMilliseconds(leftMs));
        Researching(ResearchID.SPEED_UP, TimeSpan.FromMilliseconds(leftMs));

        fixture.Host.SetPaused(true);

        // Two steps plus the two reminders make four; when both steps are too close to their end,
        // the reminders remain.
        Assert.Equal(announced ? 4 : 2, device.Sent.Count);
    }

    [Theory]
    [InlineData(Pref.UPGRADE_PUSH, "research")]
    [InlineData(Pref.RESEARCH_PUSH, "upgrade")]
    public void SwitchedOffKindIsSkippedWhileTheOthersStillAre(Pref off, string remaining)
    {
        Loaded();
        // A stored 0 switches the kind off. The value is saved before the pause, which is when the
        // manager reads it.
        PreferenceManager.SavePreference(off, 0);
        Upgrading(BuildingID.COMMAND_CENTER, TimeSpan.FromMinutes(5));
        Researching(ResearchID.SPEED_UP, TimeSpan.FromMinutes(5));

        fixture.Host.SetPaused(true);

        Assert.Equal([remaining, "common", "common"], device.Sent.ConvertAll(s => s.Channel));
    }

    [Fact]
    public void BuildingUnderConstructionAndIdleResearchAreNotAnnounced()
    {
        Loaded();
        var building = Upgrading(BuildingID.COMMAND_CENTER, TimeSpan.FromMinutes(5));
        // A current level of 0 with a target of 1 marks a first construction rather than an
        // upgrade. No research is started in this test, so the reminders are all that is left.
        building.curLv = 0;
        building.upgradingLv = 1;

        fixture.Host.SetPaused(true);

        Assert.Equal(["common", "common"], device.Sent.ConvertAll(s => s.Channel));
    }

    [Theory]
    [InlineData(0, 300)]
    [InlineData(2, 1500)]
    public void RestReminderFiresWhenTheRestCapRunsOut(long restLevel, int capSec)
    {
        Loaded();
        // The level is set directly, as if the research were finished: level 0 gives a cap of 300
        // seconds and level 2 one of 1500.
        fixture.User.userResearchList.Find(r => r.id == ResearchID.REST_UP)!.curLv = restLevel;

        fixture.Host.SetPaused(true);

        Assert.Equal(capSec, LocalNotificationManager.GetCanRestTimeSec());
        Assert.Equal(LocalNow.AddSeconds(capSec), device.Sent[^1].Notification.FireTime);
    }

    [Fact]
    public void ResumeCancelsAllAndTheNextPauseSchedulesAFreshSet()
    {
        Loaded();
        fixture.Host.SetPaused(true);
        device.Calls.Clear();

        fixture.Host.SetPaused(false);
        Assert.Equal(["cancel"], device.Calls);

        fixture.Clock.Advance(TimeSpan.FromHours(3));
        fixture.Host.SetPaused(true);
        // The scripted device keeps the entries of the first pause, so the daily reminder is
        // counted from the end. Its fire time follows the clock, now three hours later.
        Assert.Equal(LocalNow.AddDays(1), device.Sent[^2].Notification.FireTime);
    }

    [Fact]
    public void StatusNameIsLoggedAsTheDeviceAnswersIt()
    {
        device.StatusAnswer = NotificationStatus.Unavailable;
        var notifications = Loaded();

        // Called directly, without a pause, so that a single notification meets the scripted
        // answer.
        notifications.AddDayNoti();

        Assert.Contains("Notification status = Unavailable", fixture.Lines);
    }

    [Fact]
    public void RecordingServiceKeepsWhatIsScheduledUntilCancelled()
    {
        var recorded = new RecordedNotifications();
        LocalNotificationManager.Provider = recorded;
        Loaded();

        fixture.Host.SetPaused(true);
        Assert.True(recorded.IsInitialized);
        Assert.Equal(3, recorded.Channels.Count);
        // No step is running, which leaves the daily reminder and the rest cap.
        Assert.Equal(2, recorded.Scheduled.Count);
        Assert.Contains("Notification status = Scheduled", fixture.Lines);

        fixture.Host.SetPaused(false);
        Assert.Empty(recorded.Scheduled);
    }

    [Theory]
    [InlineData(Language.Korean, "^사령부 레벨2 강화 완료!$", "^휴식 연구 레벨1 연구 완료!$", "지금 바로 확인해 보세요!",
        "오늘도 행성은 성장하고 있습니다.|당신의 도움이 필요해요!", "휴식가능시간이 모두 지났어요.|이제 돌아올 시간입니다.")]
    [InlineData(Language.English, @"^\S.* Lv\. 2 upgrade done!$", @"^\S.* Lv\. 1 research done!$", "Check it out now!",
        "Your planet keeps growing today.|It needs your help!", "Your rest time is all used up.|Time to come back.")]
    public void NotificationsAreWordedInTheLanguageOfTheRun(
        Language language, string upgradeTitle, string researchTitle, string checkNow, string daily, string rest)
    {
        var recorded = new RecordedNotifications();
        LocalNotificationManager.Provider = recorded;
        // Set before the start because the channel names are fixed then; the notification texts
        // are chosen at the pause.
        GameLanguage.Set(language);
        Loaded();
        Upgrading(BuildingID.COMMAND_CENTER, TimeSpan.FromMinutes(2));
        Researching(ResearchID.REST_UP, TimeSpan.FromHours(1));

        fixture.Host.SetPaused(true);

        var sent = recorded.Scheduled.Select(s => s.Notification).ToList();
        Assert.Equal(4, sent.Count);
        // The patterns are anchored at both ends. The Korean ones fix the whole title, while the
        // English ones accept any name that does not begin with white space but fix the level and
        // the wording.
        Assert.Matches(upgradeTitle, sent[0].Title);
        Assert.Matches(researchTitle, sent[1].Title);
        Assert.Equal([checkNow, checkNow], sent.Take(2).Select(n => n.Text));
        // Title and text are joined with a bar to match the form of the test data.
        Assert.Equal([daily, rest], sent.Skip(2).Select(n => n.Title + "|" + n.Text));
        Assert.Equal(("bd_110001", "re_130005"), (sent[0].LargeIcon, sent[1].LargeIcon));
    }

    [Theory]
    [InlineData(Language.Korean, "완료 알림", "Zorbani 건물 강화 완료 알림", "Zorbani 연구 완료 알림", "공통", "Zorbani 공통 알림")]
    [InlineData(Language.English, "Completion alerts", "Alerts when a Zorbani building upgrade is done", "Alerts when Zorbani research is done",
        "General", "General Zorbani alerts")]
    public void ChannelsAreNamedInTheLanguageOfTheStart(Language language, string done, string upgrade, string research, string common, string commonAbout)
    {
        var recorded = new RecordedNotifications();
        LocalNotificationManager.Provider = recorded;
        GameLanguage.Set(language);

        // Channels depend on the language alone, so no game data has to be loaded.
        Started();

        Assert.Equal(
            [
                new NotificationChannel("upgrade", done, NotificationImportance.High, upgrade),
                new NotificationChannel("research", done, NotificationImportance.High, research),
                new NotificationChannel("common", common, NotificationImportance.High, commonAbout),
            ],
            recorded.Channels);
    }

    // The words are those of the moment of the pause, not of the start: a change between two pauses shows at the next.
    [Fact]
    public void AChangeOfLanguageShowsAtTheNextPause()
    {
        var recorded = new RecordedNotifications();
        LocalNotificationManager.Provider = recorded;
        Loaded();
        Upgrading(BuildingID.MINE, TimeSpan.FromMinutes(30));
        fixture.Host.SetPaused(true);
        Assert.EndsWith(" 레벨2 강화 완료!", recorded.Scheduled[0].Notification.Title, StringComparison.Ordinal);

        // The resume empties the recorded list, so index 0 below belongs to the second pause and
        // the count of 3 covers one upgrade and two reminders.
        fixture.Host.SetPaused(false);
        GameLanguage.Set(Language.English);
        fixture.Host.SetPaused(true);

        Assert.Equal(3, recorded.Scheduled.Count);
        Assert.EndsWith(" Lv. 2 upgrade done!", recorded.Scheduled[0].Notification.Title, StringComparison.Ordinal);
        Assert.Equal(["Check it out now!", "It needs your help!", "Time to come back."], recorded.Scheduled.Select(s => s.Notification.Text));
    }

    /// <summary>
    /// Adds the manager and steps one frame, in which it initialises the provider. The data stays
    /// unloaded, so a pause after this alone schedules nothing.
    /// </summary>
    private LocalNotificationManager Started()
    {
        var manager = fixture.Add<LocalNotificationManager>();
        fixture.Step();
        return manager;
    }

    /// <summary>
    /// Loads the data after the start, which is the state in which a pause schedules notifications.
    /// </summary>
    private LocalNotificationManager Loaded()
    {
        var manager = Started();
        fixture.Load();
        return manager;
    }

    /// <summary>
    /// Adds a building on its way from level 1 to 2. The kind must have an entry in the user's
    /// construct list, or the lookup yields null. The record is returned so that a test can change
    /// it before the pause.
    /// </summary>
    private BuildingData Upgrading(BuildingID kind, TimeSpan left)
    {
        var construct = fixture.User.buildingConstructDatas.Find(c => c.id == kind)!;
        var data = fixture.Data.CreateNewBuildingData(construct);
        data.curLv = 1;
        data.upgradingLv = 2;
        // Finish times are absolute milliseconds on the network clock, so the time left is added
        // to that clock's present reading.
        data.upgradeFinishTime = NetworkManager.NowMilliseconds + (long)left.TotalMilliseconds;
        fixture.User.buildingDatas.Add(data);
        return data;
    }

    private void Researching(ResearchID id, TimeSpan left)
    {
        var research = fixture.User.userResearchList.Find(r => r.id == id)!;
        // The target is one above the current level, and the current level stays as it is until
        // the research ends.
        research.upgradingLv = research.curLv + 1;
        research.upgradeFinishTime = NetworkManager.NowMilliseconds + (long)left.TotalMilliseconds;
    }
}
