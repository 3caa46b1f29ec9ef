using System.Diagnostics;
using System.Globalization;
using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// An Xvfb display of our own for a class of window tests, started on a free display number and stopped with
/// the class; with a null ALSA device, so the game's audio opens without a sound card.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    public const string ScreenGeometry = "1280x1440x24";

    private const int FirstDisplay = 140;
    private const int LastDisplay = 199;

    // Classes start their screens side by side; one at a time picks a number.
    private static readonly Lock Picking = new();

    private readonly Process? server;
    private readonly string alsaConfig;

    public VirtualScreen()
    {
        alsaConfig = Path.Combine(Path.GetTempPath(), "zorbani-alsa-null-" + System.Environment.ProcessId + ".conf");
        File.WriteAllText(alsaConfig, "pcm.!default { type null }\nctl.!default { type null }\n");
        if (XvfbPath is not { } xvfb)
        {
            return;
        }

        lock (Picking)
        {
            for (var display = FirstDisplay; display <= LastDisplay && server is null; display++)
            {
                if (InUse(display))
                {
                    continue;
                }

                var started = Start(xvfb, display);
                if (started is not null)
                {
                    server = started;
                    Display = ":" + display;
                }
            }
        }
    }

    /// <summary>The Xvfb program on PATH, or null when it is not installed.</summary>
    public static string? XvfbPath { get; } = RequiredPart.FindProgram("Xvfb");

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Missing => MachineParts.Xvfb.Missing;

    /// <summary>The DISPLAY value of the running server.</summary>
    public string? Display { get; }

    /// <summary>The environment a game run gets on this screen.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["DISPLAY"] = Display ?? throw NotStarted(),
        ["ALSA_CONFIG_PATH"] = alsaConfig,

        // A locale of no language, whatever the caller's shell says: the game shows Korean, as the tests compare.
        ["LANG"] = "C.UTF-8",
        ["LC_ALL"] = "",
        ["LC_MESSAGES"] = "",
        ["LANGUAGE"] = "",
        ["ZORBANI_LANG"] = "",
    };

    private static InvalidOperationException NotStarted()
    {
        MachineParts.Xvfb.Require();
        return new InvalidOperationException("Xvfb did not start on any display from :" + FirstDisplay + " to :" + LastDisplay);
    }

    /// <summary>Runs an X tool (xdotool, xprop) on this screen to its end: its exit code and what it printed, trimmed.</summary>
    public (int ExitCode, string Output, string Errors) RunTool(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        foreach (var (key, value) in Environment)
        {
            info.Environment[key] = value;
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Trim(), errors.Result.Trim());
    }

    public void Dispose()
    {
        // Asked to end, Xvfb removes its lock file and socket; killed, it leaves them to hold the number.
        if (server is { HasExited: false } && (!Terminate(server.Id) || !server.WaitForExit(5000)))
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server?.Dispose();
        File.Delete(alsaConfig);
    }

    // A lock file whose server has gone (killed, it could not remove it) is stale: it and its socket are taken away.
    private static bool InUse(int display)
    {
        var (lockFile, socket) = ($"/tmp/.X{display}-lock", $"/tmp/.X11-unix/X{display}");
        if (!File.Exists(lockFile))
        {
            return File.Exists(socket);
        }

        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ||
                Directory.Exists($"/proc/{pid}"))
            {
                return true;
            }

            File.Delete(lockFile);
            File.Delete(socket);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool Terminate(int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false });
        kill?.WaitForExit();
        return kill?.ExitCode == 0;
    }

    private static Process? Start(string xvfb, int display)
    {
        var info = new ProcessStartInfo(xvfb)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { ":" + display, "-screen", "0", ScreenGeometry, "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        var process = Process.Start(info)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        // Ready once its socket shows; an early exit means the number was taken after all.
        var socket = $"/tmp/.X11-unix/X{display}";
        for (var waited = 0; waited < 10_000; waited += 50)
        {
            if (process.HasExited)
            {
                process.Dispose();
                return null;
            }

            if (File.Exists(socket))
            {
                return process;
            }

            Thread.Sleep(50);
        }

        process.Kill();
        process.Dispose();
        return null;
    }
}
