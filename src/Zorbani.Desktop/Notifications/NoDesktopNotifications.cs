using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Notifications;

/// <summary>
/// Windows and macOS for now: nothing is shown and nothing is kept. The game's calls succeed, and one log line says
/// that this system gets no notifications.
/// </summary>
internal sealed class NoDesktopNotifications : INotificationProvider
{
    private bool told;

    public void Initialize()
    {
        if (!told)
        {
            told = true;
            Log.Info("Notifications are not shown on this system yet");
        }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void CancelAllNotifications()
    {
    }

    public int SendNotification(LocalNotification notification, string channelId) => 0;

    public NotificationStatus CheckScheduledNotificationStatus(int id) => NotificationStatus.Unavailable;
}
