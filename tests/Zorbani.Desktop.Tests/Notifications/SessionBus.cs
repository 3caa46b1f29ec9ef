/*
 * Starts a private dbus-daemon and offers its address once the daemon has printed it, so a
 * constructed instance is ready for connections. The constructor writes the config into a temp
 * folder, launches the process and waits for that line; Dispose stops the process before removing
 * the folder it uses.
 */
using System.Diagnostics;
using System.Security;
using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Notifications;

/// <summary>
/// A D-Bus session bus of the test's own: dbus-daemon on a config in a temp folder, listening on a socket there, with
/// no service activation, so only what the test starts owns a name on it. Stopped and removed on dispose.
/// </summary>
public sealed class SessionBus : IDisposable
{
    private readonly TempFolder folder = new("zorbani-bus");
    private readonly Process daemon;

    public SessionBus()
    {
        MachineParts.DbusDaemon.Require();
        var program = RequiredPart.FindProgram("dbus-daemon")!;
        var config = Path.Combine(folder.Path, "session.conf");
        File.WriteAllText(config, Config(folder.Path));
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("--config-file=" + config);
        info.ArgumentList.Add("--print-address");
        // Keeps the daemon in the started process, so that HasExited and Kill act on the daemon
        // itself.
        info.ArgumentList.Add("--nofork");
        daemon = Process.Start(info) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // The config names only a folder, and the daemon picks the socket's name, so the address
        // has to be read from its output.
        var line = daemon.StandardOutput.ReadLineAsync();
        // A daemon that exits without printing ends the stream, which gives a null line and is
        // caught by the same test as a blank one.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("dbus-daemon printed no address: " + daemon.StandardError.ReadToEnd());
        }

        Address = line.Result.Trim();
    }

    public string Address { get; } = "";

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            // Kill only requests the end; the folder is removed after the process is gone.
            daemon.WaitForExit();
        }

        daemon.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The path is escaped because it lands inside XML. The own rule lets the test's server take
    /// org.freedesktop.Notifications.
    /// </summary>
    private static string Config(string socketFolder) => $"""
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:dir={SecurityElement.Escape(socketFolder)}</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;
}
