/*
 * States a notification can be in; Unavailable comes first, so it is the default value.
 */
namespace Zorbani.Game.Services;

public enum NotificationStatus
{
    Unavailable,
    Unknown,
    Scheduled,
    Delivered,
}
