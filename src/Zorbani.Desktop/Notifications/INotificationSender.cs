namespace Zorbani.Desktop.Notifications;

/// <summary>Shows notifications now; safe to call from any thread.</summary>
internal interface INotificationSender : IDisposable
{
    /// <summary>Shows one; the answer is the notification service's id of it.</summary>
    Task<uint> NotifyAsync(string title, string text);

    /// <summary>Takes a shown one away.</summary>
    Task CloseAsync(uint id);
}
