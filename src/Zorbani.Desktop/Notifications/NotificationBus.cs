/*
 * Shows and closes desktop notifications through D-Bus method calls. Both calls get the shared
 * connection from Connect, build a message on it and await the reply. The gate guards the
 * connection and the disposed flag in Connect, Drop and Dispose, but is not held while a
 * notification call is under way. The service constants are also used by SystemdTimers, whose
 * busctl arguments repeat the Notify call built here, so the two must change together.
 */
using Tmds.DBus.Protocol;

namespace Zorbani.Desktop.Notifications;

/// <summary>
/// The freedesktop notification service on a D-Bus session bus. The connection is made at the first call and made
/// again after a failure, so a bus that comes back later is used again.
/// </summary>
internal sealed class NotificationBus(string address) : INotificationSender
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";
    public const string AppName = "Zorbani";

    /// <summary>The icon theme's name of the game's icon and its menu entry's (zorbani.desktop), which install.sh puts in place.</summary>
    public const string IconName = "zorbani";

    public const string DesktopEntry = "zorbani";

    /// <summary>The "normal" urgency of the notification specification.</summary>
    public const byte NormalUrgency = 1;

    /// <summary>
    /// A semaphore rather than a lock, because Connect holds it across an await.
    /// </summary>
    private readonly SemaphoreSlim gate = new(1, 1);
    private DBusConnection? connection;
    private bool disposed;

    /// <summary>The session bus of this login: its address variable, else the usual socket of the user's runtime folder.</summary>
    public static string? SessionAddress()
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address)
        {
            return address;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var socket = string.IsNullOrEmpty(runtime) ? null : Path.Combine(runtime, "bus");
        // The socket file must exist; otherwise the answer is null and DesktopNotifications
        // creates no bus at all.
        return socket is not null && File.Exists(socket) ? "unix:path=" + socket : null;
    }

    public async Task<uint> NotifyAsync(string title, string text)
    {
        var bus = await Connect().ConfigureAwait(false);
        try
        {
            return await bus.CallMethodAsync(NotifyMessage(bus, title, text), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
                .ConfigureAwait(false);
        }
        catch (Exception e) when (e is not DBusErrorReplyException)
        {
            // An error reply shows that the service answered, so that connection is kept. After
            // any other failure it is dropped, the next call connects afresh, and the caller still
            // gets the exception.
            Drop(bus);
            throw;
        }
    }

    public async Task CloseAsync(uint id)
    {
        var bus = await Connect().ConfigureAwait(false);
        await bus.CallMethodAsync(CloseMessage(bus, id)).ConfigureAwait(false);
    }

    public void Dispose()
    {
        gate.Wait();
        try
        {
            disposed = true;
            connection?.Dispose();
            connection = null;
        }
        finally
        {
            gate.Release();
        }
    }

    private async Task<DBusConnection> Connect()
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            // Checked under the gate, so no call can open a new connection once Dispose has run.
            ObjectDisposedException.ThrowIf(disposed, this);
            if (connection is not null)
            {
                return connection;
            }

            var fresh = new DBusConnection(address);
            try
            {
                await fresh.ConnectAsync().ConfigureAwait(false);
            }
            catch
            {
                fresh.Dispose();
                throw;
            }

            // Stored only once connected, so a failed attempt leaves the field null and the next
            // call tries again. Calls that waited at the gate meanwhile share this connection.
            connection = fresh;
            return fresh;
        }
        finally
        {
            gate.Release();
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection bus, string title, string text)
    {
        using var writer = bus.GetMessageWriter();
        // The signature fixes the order and types of the writes below: s, u, s, s, s, then as for
        // the actions, a{sv} for the hints and i for the timeout.
        writer.WriteMethodCallHeader(Service, ObjectPath, Interface, "Notify", "susssasa{sv}i");
        writer.WriteString(AppName);
        // Zero replaces no earlier notification, so each call shows a new one.
        writer.WriteUInt32(0);
        writer.WriteString(IconName);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(NormalUrgency);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString(DesktopEntry);
        writer.WriteDictionaryEnd(hints);
        // Minus one leaves the display time to the notification service.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Interface, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private void Drop(DBusConnection bus)
    {
        gate.Wait();
        try
        {
            // Two calls can fail on the same connection. If the first has dropped it and a new one
            // was made since, the second finds no match here and leaves the new one alone.
            if (connection == bus)
            {
                connection = null;
                bus.Dispose();
            }
        }
        finally
        {
            gate.Release();
        }
    }
}
