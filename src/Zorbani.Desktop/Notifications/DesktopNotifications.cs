namespace Zorbani.Desktop.Notifications;

/// <summary>The notification provider of this system: the freedesktop one on Linux, a no-op elsewhere for now.</summary>
internal static class DesktopNotifications
{
    /// <summary>Disposing the result at quit hands the pending notifications on, where the system can keep them.</summary>
    public static INotificationProvider Create(TimeProvider clock)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new NoDesktopNotifications();
        }

        var address = NotificationBus.SessionAddress();
        return new FreedesktopNotifications(clock, address is null ? null : new NotificationBus(address), SystemdTimers.Detect());
    }
}
