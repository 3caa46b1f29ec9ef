using System.Net.Sockets;
using System.Text;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.LifeCycle;

/// <summary>
/// One window per data folder, and a second start brings it forward: the running game listens on a local socket
/// named after its data folder, and a start that finds the folder locked asks it, through the socket, to raise its
/// window. The socket is only a doorbell: the one thing it hears is "raise", and the window's loop does the work.
/// </summary>
internal sealed class RaiseChannel : IDisposable
{
    private const string Request = "raise\n";
    private const string Answer = "ok\n";

    // The longest socket path every Unix takes (sun_path is 104 bytes on macOS).
    private const int MaxSocketPath = 100;

    private readonly Socket listener;
    private readonly string path;
    private readonly Lock gate = new();
    private Action? raise;
    private bool requested;

    private RaiseChannel(Socket listener, string path)
    {
        this.listener = listener;
        this.path = path;
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The socket for <paramref name="dataFolder"/> in <paramref name="runtimeFolder"/> (or the temporary folder when that path is too long).</summary>
    public static string SocketPath(string runtimeFolder, string dataFolder)
    {
        var name = $"zorbani-{NameHash(dataFolder):x16}.sock";
        var inRuntime = Path.Combine(runtimeFolder, name);
        return Encoding.UTF8.GetByteCount(inRuntime) <= MaxSocketPath ? inRuntime : Path.Combine(Path.GetTempPath(), name);
    }

    /// <summary>Listens for later starts on the folder this process holds the lock of; null (logged) when the socket cannot be made.</summary>
    public static RaiseChannel? Listen(string runtimeFolder, string dataFolder)
    {
        var path = SocketPath(runtimeFolder, dataFolder);
        try
        {
            CreatePrivateFolder(Path.GetDirectoryName(path)!);

            // Holding the folder's lock, this process owns the name: a socket file left by a crash goes.
            File.Delete(path);
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(4);
            return new RaiseChannel(socket, path);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            Log.Warning($"Another start cannot bring this window forward: the socket {path} could not be made ({e.Message})");
            return null;
        }
    }

    /// <summary>Asks the game holding <paramref name="dataFolder"/> to raise its window; false when none answers in time.</summary>
    public static bool AskToRaise(string runtimeFolder, string dataFolder, TimeSpan timeout)
    {
        var path = SocketPath(runtimeFolder, dataFolder);
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            using var cancel = new CancellationTokenSource(timeout);
            socket.ConnectAsync(new UnixDomainSocketEndPoint(path), cancel.Token).AsTask().GetAwaiter().GetResult();
            socket.Send(Encoding.ASCII.GetBytes(Request));
            var reply = new byte[Answer.Length];
            var got = socket.ReceiveAsync(reply, SocketFlags.None, cancel.Token).AsTask().GetAwaiter().GetResult();
            return Encoding.ASCII.GetString(reply, 0, got) == Answer;
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Sends later requests to <paramref name="raiseWindow"/>, at once if one came already.</summary>
    public void Forward(Action raiseWindow)
    {
        bool already;
        lock (gate)
        {
            raise = raiseWindow;
            already = requested;
        }

        if (already)
        {
            raiseWindow();
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is replaced at the next start.
        }
    }

    // FNV-1a over the path's UTF-16 units: a stable short name without loading the system's crypto library.
    private static ulong NameHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var unit in text)
        {
            hash = (hash ^ unit) * 1099511628211UL;
        }

        return hash;
    }

    private static void CreatePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private async Task AcceptLoop()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }

            using (client)
            {
                await Serve(client).ConfigureAwait(false);
            }
        }
    }

    private async Task Serve(Socket client)
    {
        try
        {
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            var buffer = new byte[Request.Length];
            var got = 0;
            while (got < buffer.Length)
            {
                var n = await client.ReceiveAsync(buffer.AsMemory(got), SocketFlags.None, cancel.Token).ConfigureAwait(false);
                if (n == 0)
                {
                    return;
                }

                got += n;
            }

            if (Encoding.ASCII.GetString(buffer) != Request)
            {
                return;
            }

            Action? target;
            lock (gate)
            {
                requested = true;
                target = raise;
            }

            Log.Info("Another start asked for this window: raising it");
            target?.Invoke();
            await client.SendAsync(Encoding.ASCII.GetBytes(Answer), SocketFlags.None, cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A caller that went away: nothing to raise.
        }
    }
}
