using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Notifications;

/// <summary>
/// The notifications the game schedules when it goes to the background, shown by the freedesktop notification
/// service when they fall due while the game still runs (minimised or unfocused). Cancelling removes the scheduled
/// ones and takes the shown ones away. At quit, those still pending go to the user's systemd timers.
/// Timers fire on pool threads; what goes wrong there is written to the log at the next call on the main thread.
/// </summary>
internal sealed partial class FreedesktopNotifications : INotificationProvider, IDisposable
{
    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly INotificationSender? sender;
    private readonly SystemdTimers timers;
    private readonly Dictionary<int, (PendingNotification Notification, ITimer? Timer)> pending = [];
    private readonly HashSet<int> delivered = [];
    private readonly List<uint> shown = [];
    private readonly List<string> failures = [];
    private Task stopHandedOver = Task.CompletedTask;
    private bool handedOverStopped;
    private int lastId;
    private bool disposed;

    /// <param name="clock">The host's clock: the fire times the game passes are its local time.</param>
    /// <param name="sender">The session bus's notification service; null when there is no session bus.</param>
    public FreedesktopNotifications(TimeProvider clock, INotificationSender? sender, SystemdTimers timers)
    {
        this.clock = clock;
        this.sender = sender;
        this.timers = timers;
    }

    /// <summary>Tasks of notifications being shown or taken away; tests wait for them.</summary>
    internal Task Deliveries => Task.WhenAll(SnapshotDeliveries());

    public void Initialize()
    {
        if (sender is null)
        {
            Log.Info("No D-Bus session bus: notifications cannot be shown while the game runs in the background");
        }
    }

    // The desktop's notification service has no channels: every notification is shown alike.
    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void CancelAllNotifications()
    {
        ReportFailures();
        List<uint> toClose;
        lock (gate)
        {
            foreach (var (_, timer) in pending.Values)
            {
                timer?.Dispose();
            }

            pending.Clear();
            toClose = [.. shown];
            shown.Clear();
            if (!handedOverStopped)
            {
                handedOverStopped = true;
                stopHandedOver = Task.Run(timers.StopHandedOver);
            }
        }

        foreach (var id in toClose)
        {
            Track(sender!.CloseAsync(id), "could not be taken away");
        }
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ReportFailures();
        var delay = notification.FireTime - clock.GetLocalNow().DateTime;
        if (delay < TimeSpan.Zero)
        {
            delay = TimeSpan.Zero;
        }

        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var id = ++lastId;
            var item = new PendingNotification(id, notification.Title, notification.Text, clock.GetUtcNow() + delay);

            // Without a bus nothing can be shown now; it is still kept for the hand-off at quit.
            var timer = sender is null ? null : clock.CreateTimer(Fire, id, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            pending[id] = (item, timer);
            timer?.Change(delay, Timeout.InfiniteTimeSpan);
            return id;
        }
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        lock (gate)
        {
            return pending.ContainsKey(id) ? NotificationStatus.Scheduled
                : delivered.Contains(id) ? NotificationStatus.Delivered
                : NotificationStatus.Unknown;
        }
    }

    /// <summary>The game quits: the pending ones go to the systemd timers, or are left out with one log line.</summary>
    public void Dispose()
    {
        List<PendingNotification> left;
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;

            // A calendar time already past would never elapse: those due now go off a second later.
            var soonest = clock.GetUtcNow().AddSeconds(1);
            left = [.. pending.Values.Select(p => p.Notification with { Due = p.Notification.Due < soonest ? soonest : p.Notification.Due })
                .OrderBy(static p => p.Id)];
            foreach (var (_, timer) in pending.Values)
            {
                timer?.Dispose();
            }

            pending.Clear();
        }

        stopHandedOver.Wait(TimeSpan.FromSeconds(5));
        timers.HandOver(left);
        ReportFailures();
        sender?.Dispose();
    }
}
