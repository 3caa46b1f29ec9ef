using System.Globalization;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Notifications;

/// <summary>
/// Hands notifications that are still pending when the game quits to the user's systemd timers: one transient timer
/// each, whose service shows it through the notification service with busctl. Every argument is its own argv
/// element; no shell sees them. Starting again stops the timers a previous run left.
/// </summary>
internal sealed class SystemdTimers(IProcessRunner runner, string? systemdRun, string? systemctl, string? busctl, bool userManagerRuns)
{
    public const string UnitPrefix = "zorbani-notify-";

    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(5);

    private readonly string runId = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture)[..8];

    public bool IsAvailable => userManagerRuns && systemdRun is not null && systemctl is not null && busctl is not null;

    /// <summary>The programs found on PATH and whether the user's service manager listens.</summary>
    public static SystemdTimers Detect()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var manager = !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "systemd", "private"));
        return new SystemdTimers(new ProcessRunner(), OnPath("systemd-run"), OnPath("systemctl"), OnPath("busctl"), manager);
    }

    /// <summary>The unit name of the timer of one notification of this run.</summary>
    public string UnitName(int id) => UnitPrefix + runId + "-" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stops every timer handed over before; those notifications are no longer wanted.</summary>
    public void StopHandedOver()
    {
        if (IsAvailable)
        {
            runner.Run(systemctl!, ["--user", "stop", UnitPrefix + "*.timer"], CommandTimeout);
        }
    }

    /// <summary>Hands every one over; one log line says how it went.</summary>
    public void HandOver(IReadOnlyList<PendingNotification> pending)
    {
        if (pending.Count == 0)
        {
            return;
        }

        if (!IsAvailable)
        {
            Log.Info($"{pending.Count} pending notification(s) left out: no systemd user service manager runs here to keep them after the game quits");
            return;
        }

        var failed = new List<string>();
        foreach (var n in pending)
        {
            var (exitCode, errors) = runner.Run(systemdRun!, Arguments(n), CommandTimeout);
            if (exitCode != 0)
            {
                failed.Add(errors.Length > 0 ? errors : "exit code " + exitCode.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (failed.Count == 0)
        {
            Log.Info($"{pending.Count} pending notification(s) handed to the systemd user timers");
            return;
        }

        Log.Warning($"{failed.Count} of {pending.Count} pending notification(s) could not be handed to the systemd user timers: {failed[0]}");
    }

    /// <summary>The systemd-run arguments for one notification: a timer on the UTC calendar, then the busctl call.</summary>
    public IReadOnlyList<string> Arguments(PendingNotification n) =>
    [
        "--user",
        "--quiet",
        "--collect",
        "--unit=" + UnitName(n.Id),
        "--description=Zorbani notification",
        "--on-calendar=" + n.Due.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
        "--timer-property=AccuracySec=1s",
        "--",
        busctl!,
        "--user",
        "call",
        NotificationBus.Service,
        NotificationBus.ObjectPath,
        NotificationBus.Interface,
        "Notify",
        "susssasa{sv}i",
        NotificationBus.AppName,
        "0",
        NotificationBus.IconName,
        ExecText(n.Title),
        ExecText(n.Text),
        "0",
        "2",
        "urgency",
        "y",
        NotificationBus.NormalUrgency.ToString(CultureInfo.InvariantCulture),
        "desktop-entry",
        "s",
        NotificationBus.DesktopEntry,
        "-1",
    ];

    // The service manager expands "$NAME" in a command's arguments; "$$" stands for one "$".
    private static string ExecText(string text) => text.Replace("$", "$$", StringComparison.Ordinal);

    private static string? OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, program);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
