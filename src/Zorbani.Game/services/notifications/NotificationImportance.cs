/*
 * Importance a NotificationChannel carries; LocalNotificationManager registers its three channels
 * as High.
 */
namespace Zorbani.Game.Services.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
