/*
 * Logs each initialise, channel, cancel and send call as text in Calls, so a test can check their
 * order, and keeps the full channels and notifications beside it. Status queries are not logged
 * and give the same StatusAnswer for any id.
 */
namespace Zorbani.Game.Tests.Support;

/// <summary>A notification service that records every call and answers status queries as scripted.</summary>
public sealed class ScriptedNotifications : INotificationProvider
{
    private int lastId;

    public NotificationStatus StatusAnswer { get; set; } = NotificationStatus.Scheduled;

    public List<string> Calls { get; } = [];

    public List<NotificationChannel> Channels { get; } = [];

    public List<(int Id, string Channel, LocalNotification Notification)> Sent { get; } = [];

    public void Initialize() => Calls.Add("initialize");

    public void RegisterChannel(NotificationChannel channel)
    {
        Calls.Add("channel " + channel.Id);
        Channels.Add(channel);
    }

    /// <summary>
    /// Sent keeps its entries; a cancel shows only by its place in Calls.
    /// </summary>
    public void CancelAllNotifications() => Calls.Add("cancel");

    public int SendNotification(LocalNotification notification, string channelId)
    {
        Calls.Add("send " + channelId);
        // Incremented before use, so the first id is 1.
        Sent.Add((++lastId, channelId, notification));
        return lastId;
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id) => StatusAnswer;
}
