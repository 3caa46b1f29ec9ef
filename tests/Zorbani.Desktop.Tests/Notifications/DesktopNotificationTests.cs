/*
 * Exercises the notification provider in three settings: inside a headless game on a private D-Bus
 * bus, on a bus address that cannot be reached, and at quit with recorded program runs in place of
 * systemd. Game time comes from a ManualClock, so minutes and days pass at once, and awaiting
 * Deliveries lets sends already due finish before an assertion. Arrivals at the bus server are
 * polled in real time instead.
 */
using Zorbani.Desktop.Notifications;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;

namespace Zorbani.Desktop.Tests.Notifications;

/// <summary>The game's scheduled notifications on a session bus of the test's own, and their hand-off at quit.</summary>
public sealed class DesktopNotificationTests : IDisposable
{
    /// <summary>
    /// Real time, not game time: the limit for a notification to cross the bus before the test
    /// fails.
    /// </summary>
    private static readonly TimeSpan Arrival = TimeSpan.FromSeconds(10);

    // Started by the test that needs it, so the others run without dbus-daemon.
    private SessionBus? bus;

    public void Dispose() => bus?.Dispose();

    /// <summary>
    /// The pause is the zero point of the timeline: nothing at 119 s, the upgrade at 120 s, the
    /// rest cap at 300 s, then resuming closes both and nothing more arrives.
    /// </summary>
    [BusFact]
    public async Task AFinishedUpgradeArrivesAtItsTimeAndResumingTakesEverythingAway()
    {
        MachineParts.DbusDaemon.Require();
        bus = new SessionBus();
        using var server = await NotificationServer.Start(bus.Address);
        using var game = new NotificationGame(bus.Address);
        game.Upgrading(BuildingID.APT, TimeSpan.FromMinutes(2));

        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(119);
        // Without this wait, the empty list could just mean that a send was still under way.
        await game.Provider.Deliveries;
        Assert.Empty(server.Notified);

        game.Clock.AdvanceSeconds(1);
        await Arrived(server, 1);
        // The leading 1 is the id the test's server gave out, and the second 1 is the urgency
        // byte.
        Assert.Equal(new ReceivedNotification(1, "Zorbani", "zorbani", "아파트 레벨2 강화 완료!", "지금 바로 확인해 보세요!", 1, "zorbani"), server.Notified[0]);

        // The rest cap of a new player runs out 300 s after the pause.
        game.Clock.AdvanceSeconds(180);
        await Arrived(server, 2);
        Assert.Equal(("휴식가능시간이 모두 지났어요.", "이제 돌아올 시간입니다."), (server.Notified[1].Summary, server.Notified[1].Body));

        game.Host.SetPaused(false);
        await game.Provider.Deliveries;
        // Sorted before comparing, so the test does not depend on the order in which the two are
        // closed.
        Assert.Equal([1u, 2u], server.Closed.Order());

        // The daily reminder was cancelled with the rest.
        game.Clock.Advance(TimeSpan.FromDays(2));
        await game.Provider.Deliveries;
        Assert.Equal(2, server.Notified.Count);
        Assert.Equal(0, game.LogLines.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The failed send happens off the main thread, so the log must stay empty until the next call
    /// into the provider, here CancelAllNotifications, writes the warning.
    /// </summary>
    [Fact]
    public async Task WithoutABusADueNotificationIsReportedOnceOnTheMainThreadAndTheGameGoesOn()
    {
        using var log = LogCapture.Install();
        var clock = new ManualClock { TimersFollowClock = true };
        // The clock's timers follow it, so advancing 30 s makes the notification due, and the
        // socket path does not exist, so the send fails.
        using var provider = new FreedesktopNotifications(clock, new NotificationBus("unix:path=/nonexistent/zorbani-bus"), Systemd(false, new RecordedRuns()));

        provider.SendNotification(new LocalNotification("제목", "본문", clock.GetLocalNow().DateTime.AddSeconds(30)), "upgrade");
        clock.AdvanceSeconds(30);
        await provider.Deliveries;
        Assert.Empty(log.Entries);

        provider.CancelAllNotifications();
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("A notification could not be shown: ", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs once with a user service manager and once without; the second case must start no
    /// program and only log how many notifications were left out.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtQuitThePendingOnesGoToTheSystemdUserTimersEachArgumentOnItsOwn(bool managerRuns)
    {
        using var log = LogCapture.Install();
        var runs = new RecordedRuns();
        var clock = new ManualClock();
        var provider = new FreedesktopNotifications(clock, null, Systemd(managerRuns, runs));
        // The manual clock stands at 2023-11-14 22:13:20 UTC, from which the calendar times below
        // follow: two minutes later is 22:15:20.
        var now = clock.GetLocalNow().DateTime;

        provider.CancelAllNotifications();
        provider.SendNotification(new LocalNotification("아파트 레벨2 강화 완료!", "지금 바로 확인해 보세요!", now.AddMinutes(2)), "upgrade");
        provider.SendNotification(new LocalNotification("$HOME `id` ; rm -rf ~", "a \"b\" 'c'", now.AddDays(1)), "common");
        provider.SendNotification(new LocalNotification("휴식가능시간이 모두 지났어요.", "이제 돌아올 시간입니다.", now), "common");
        provider.Dispose();

        if (!managerRuns)
        {
            Assert.Empty(runs.Runs);
            Assert.Equal(["3 pending notification(s) left out: no systemd user service manager runs here to keep them after the game quits"], log.Messages());
            return;
        }

        Assert.Equal("/bin/systemctl", runs.Runs[0].Program);
        // Timers matching the pattern are stopped before the first new one is started, so those of
        // an earlier quit do not fire as well.
        Assert.Equal(["--user", "stop", "zorbani-notify-*.timer"], runs.Runs[0].Arguments);
        var (program, first) = runs.Runs[1];
        Assert.Equal("/bin/systemd-run", program);
        Assert.Contains("--on-calendar=2023-11-14 22:15:20 UTC", first);
        // What precedes the "--" are options of systemd-run itself; what follows is the command
        // the timer will run.
        var command = first.SkipWhile(static a => a != "--").Skip(1).ToList();
        // After the signature come its values in order: app, replaced id 0, icon, summary, body, 0
        // actions, 2 hints, and -1 for the default timeout. busctl wants a count before an array,
        // and a hint as key, type and value.
        Assert.Equal(
            ["/bin/busctl", "--user", "call", "org.freedesktop.Notifications", "/org/freedesktop/Notifications", "org.freedesktop.Notifications",
             "Notify", "susssasa{sv}i", "Zorbani", "0", "zorbani", "아파트 레벨2 강화 완료!", "지금 바로 확인해 보세요!", "0", "2", "urgency", "y", "1",
             "desktop-entry", "s", "zorbani", "-1"],
            command);
        var second = runs.Runs[2].Arguments;
        Assert.Contains("--on-calendar=2023-11-15 22:13:20 UTC", second);
        // systemd expands $NAME in a command line, so the dollar is doubled to stay literal. The
        // backticks and semicolon need no such care, as no shell reads them.
        Assert.Contains("$$HOME `id` ; rm -rf ~", second);
        Assert.Contains("a \"b\" 'c'", second);

        // Due at quit: a calendar time in the past would never elapse.
        Assert.Contains("--on-calendar=2023-11-14 22:13:21 UTC", runs.Runs[3].Arguments);
        // One stop and three timers, one for each pending notification.
        Assert.Equal(4, runs.Runs.Count);
        Assert.Equal(["3 pending notification(s) handed to the systemd user timers"], log.Messages());
    }

    private static SystemdTimers Systemd(bool managerRuns, RecordedRuns runs) =>
        new(runs, "/bin/systemd-run", "/bin/systemctl", "/bin/busctl", managerRuns);

    /// <summary>
    /// Returns as soon as the count is reached. The final assertion fails on too few after the
    /// deadline and also on more than expected.
    /// </summary>
    private static async Task Arrived(NotificationServer server, int count)
    {
        var deadline = DateTimeOffset.UtcNow + Arrival;
        while (server.Notified.Count < count && DateTimeOffset.UtcNow < deadline)
        {
            await Task.Delay(10);
        }

        Assert.Equal(count, server.Notified.Count);
    }
}
