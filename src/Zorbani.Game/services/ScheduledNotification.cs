namespace Zorbani.Game.Services;

/// <summary>A notification kept by <see cref="RecordedNotifications"/>.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
