/*
 * Plays the desktop's notification service so that tests can see what reaches the bus. Start
 * connects, registers the object and takes the well-known name; from then on HandleMethodAsync
 * answers incoming calls, storing what they carry. Tests read the results through Notified and
 * Closed while calls may still be coming in, so the lists and the id counter are shared under one
 * lock.
 */
using Tmds.DBus.Protocol;

namespace Zorbani.Desktop.Tests.Notifications;

/// <summary>
/// A notification service of the test's own on a bus: it owns org.freedesktop.Notifications, records every Notify
/// and CloseNotification call and answers each Notify with a new id.
/// </summary>
public sealed class NotificationServer : IPathMethodHandler, IDisposable
{
    private const string Interface = "org.freedesktop.Notifications";

    private readonly Lock gate = new();
    private readonly List<ReceivedNotification> notified = [];
    private readonly List<uint> closed = [];
    private readonly DBusConnection connection;
    /// <summary>
    /// Raised before use, so the first id is 1; D-Bus notification ids are never 0. Guarded by
    /// gate.
    /// </summary>
    private uint lastId;

    private NotificationServer(DBusConnection connection) => this.connection = connection;

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>
    /// A copy taken under the lock, so a caller can enumerate it while new calls are being
    /// recorded.
    /// </summary>
    public IReadOnlyList<ReceivedNotification> Notified
    {
        get
        {
            lock (gate)
            {
                return [.. notified];
            }
        }
    }

    public IReadOnlyList<uint> Closed
    {
        get
        {
            lock (gate)
            {
                return [.. closed];
            }
        }
    }

    /// <summary>
    /// The handler is added before the name is requested, so a client that sees the name owned
    /// finds the object ready to answer.
    /// </summary>
    public static async Task<NotificationServer> Start(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new NotificationServer(connection);
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(Interface);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        // The signature is matched too, so a call with the right name but wrong argument types
        // gets an error reply and is not recorded.
        switch (request.InterfaceAsString, request.MemberAsString, request.SignatureAsString)
        {
            case (Interface, "Notify", "susssasa{sv}i"):
                // Recording comes before the reply, so once the sender has its id the entry is
                // already visible in Notified.
                ReplyId(context, Record(request));
                break;
            case (Interface, "CloseNotification", "u"):
                lock (gate)
                {
                    closed.Add(request.GetBodyReader().ReadUInt32());
                }

                using (var writer = context.CreateReplyWriter(null))
                {
                    context.Reply(writer.CreateMessage());
                }

                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return default;
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// Reads the values in signature order. The replaced id and the actions are read only to move
    /// past them, and the trailing timeout is left unread.
    /// </summary>
    private uint Record(Message request)
    {
        var reader = request.GetBodyReader();
        var app = reader.ReadString();
        reader.ReadUInt32();
        var icon = reader.ReadString();
        var summary = reader.ReadString();
        var body = reader.ReadString();
        reader.ReadArrayOfString();
        var hints = reader.ReadDictionaryOfStringToVariantValue();
        // A missing hint gives null, which keeps it distinct from urgency 0.
        var urgency = hints.TryGetValue("urgency", out var value) ? value.GetByte() : (byte?)null;
        var entry = hints.TryGetValue("desktop-entry", out var named) ? named.GetString() : null;
        lock (gate)
        {
            // Numbering and adding share one lock, so id n sits at index n - 1 of the list.
            var id = ++lastId;
            notified.Add(new ReceivedNotification(id, app, icon, summary, body, urgency, entry));
            return id;
        }
    }

    private static void ReplyId(MethodContext context, uint id)
    {
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(id);
        context.Reply(writer.CreateMessage());
    }
}

/// <summary>
/// Value equality lets a test compare a whole notification in one assertion.
/// </summary>
public sealed record ReceivedNotification(uint Id, string App, string Icon, string Summary, string Body, byte? Urgency, string? DesktopEntry);
