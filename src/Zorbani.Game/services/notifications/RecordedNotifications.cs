namespace Zorbani.Game.Services.Notifications;

/// <summary>
/// A notification service that shows nothing: it keeps the channels and the scheduled notifications, so that a
/// machine without one (and a test) can see what the game asked for.
/// </summary>
public sealed class RecordedNotifications : INotificationProvider
{
    private readonly List<NotificationChannel> channels = [];
    private readonly List<ScheduledNotification> scheduled = [];
    private int lastId;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>The notifications scheduled since the last cancel, in the order they were sent.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void Initialize() => IsInitialized = true;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    public void CancelAllNotifications() => scheduled.Clear();

    public int SendNotification(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        scheduled.Add(new ScheduledNotification(++lastId, channelId, notification));
        return lastId;
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        foreach (var n in scheduled)
        {
            if (n.Id == id)
            {
                return NotificationStatus.Scheduled;
            }
        }

        return NotificationStatus.Unknown;
    }
}
