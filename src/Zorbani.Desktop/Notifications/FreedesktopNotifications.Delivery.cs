/*
 * Each timer ends in Fire, which claims the notification; Deliver sends it and Track keeps the
 * running task. The collections used here are shared with the main thread and touched only under
 * gate, while sending and logging happen outside it.
 */
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Notifications;

// Showing a notification that fell due, off the main thread, and keeping what went wrong for the main thread.
internal sealed partial class FreedesktopNotifications
{
    private readonly List<Task> deliveries = [];

    private void Fire(object? state)
    {
        var id = (int)state!;
        PendingNotification item;
        lock (gate)
        {
            // CancelAllNotifications or Dispose may have emptied pending after the timer had
            // already gone off. Removal under gate decides who owns the entry, so a cancelled one
            // is not shown.
            if (!pending.Remove(id, out var entry))
            {
                return;
            }

            entry.Timer?.Dispose();
            item = entry.Notification;
        }

        Track(Deliver(item), "could not be shown");
    }

    private async Task Deliver(PendingNotification item)
    {
        // The sender is not null here, since SendNotification creates a timer only when there is
        // one.
        var serverId = await sender!.NotifyAsync(item.Title, item.Text).ConfigureAwait(false);
        lock (gate)
        {
            delivered.Add(item.Id);
            shown.Add(serverId);
        }
    }

    private void Track(Task task, string what)
    {
        lock (gate)
        {
            deliveries.RemoveAll(static t => t.IsCompleted);
            // The continuation is kept rather than the task, so waiting for it also waits until a
            // failure is recorded. It may run inline while gate is held, which works because Lock
            // can be re-entered by its thread.
            deliveries.Add(task.ContinueWith(
                t =>
                {
                    if (t.Exception?.GetBaseException() is { } e)
                    {
                        lock (gate)
                        {
                            failures.Add($"A notification {what}: {e.Message}");
                        }
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default));
        }
    }

    private Task[] SnapshotDeliveries()
    {
        lock (gate)
        {
            return [.. deliveries];
        }
    }

    private void ReportFailures()
    {
        string[] lines;
        lock (gate)
        {
            lines = [.. failures];
            failures.Clear();
        }

        foreach (var line in lines)
        {
            Log.Warning(line);
        }
    }
}
