namespace Zorbani.Game.Services.Notifications;

/// <summary>The device's notification service. Every call is synchronous.</summary>
public interface INotificationProvider
{
    void Initialize();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification, the scheduled and the shown ones.</summary>
    void CancelAllNotifications();

    /// <summary>Schedules <paramref name="notification"/> on a channel; the answer identifies it.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    NotificationStatus CheckScheduledNotificationStatus(int id);
}
