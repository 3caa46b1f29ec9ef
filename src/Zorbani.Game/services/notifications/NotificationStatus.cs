/*
 * Result of CheckScheduledNotificationStatus; RecordedNotifications answers only Scheduled or
 * Unknown.
 */
namespace Zorbani.Game.Services.Notifications;

public enum NotificationStatus
{
    Unavailable,
    Unknown,
    Scheduled,
    Delivered,
}
