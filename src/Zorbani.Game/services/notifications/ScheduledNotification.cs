namespace Zorbani.Game.Services.Notifications;

/// <summary>A notification kept by <see cref="RecordedNotifications"/>.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
