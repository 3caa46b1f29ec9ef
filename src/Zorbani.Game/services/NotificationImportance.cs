/*
 * Importance levels of a notification, declared in rising order from Low to High.
 */
namespace Zorbani.Game.Services;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
