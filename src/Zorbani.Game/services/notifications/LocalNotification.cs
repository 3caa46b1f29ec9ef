namespace Zorbani.Game.Services.Notifications;

/// <summary>
/// A notification to schedule: fired at <see cref="FireTime"/> on the device's local clock, with the names of
/// images shipped with the application as icons (none when null).
/// </summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    public string? LargeIcon { get; init; }

    public string? SmallIcon { get; init; }
}
