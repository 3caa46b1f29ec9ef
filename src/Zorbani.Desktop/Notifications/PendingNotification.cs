namespace Zorbani.Desktop.Notifications;

/// <summary>A notification still to be shown, with the moment it is due.</summary>
internal sealed record PendingNotification(int Id, string Title, string Text, DateTimeOffset Due);
