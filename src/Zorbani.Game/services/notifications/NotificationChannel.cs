namespace Zorbani.Game.Services.Notifications;

/// <summary>A channel the device groups notifications under.</summary>
public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);
