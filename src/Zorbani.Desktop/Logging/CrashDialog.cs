using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorbani.Desktop.Logging;

/// <summary>
/// Tells a player who started the game from a menu (and sees no console) that it stopped, and where the report is.
/// Shown by a program of its own (the game's window and state cannot be trusted after the error): the desktop's
/// dialog tool on Linux, the system's message box on Windows. Without either, the stderr line stands alone.
/// </summary>
internal static class CrashDialog
{
    private const string Title = "Zorbani";

    public static void Show(string message)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                _ = MessageBoxW(IntPtr.Zero, message, Title, 0x10);
                return;
            }

            if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            {
                StartFirstFound(
                    ("zenity", ["--error", "--title", Title, "--text", message]),
                    ("kdialog", ["--title", Title, "--error", message]),
                    ("xmessage", ["-center", message]));
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            // The stderr line has said it.
        }
    }

    // Started, not waited for: the game's process ends while the dialog stays.
    private static void StartFirstFound(params (string Program, string[] Args)[] choices)
    {
        foreach (var (program, args) in choices)
        {
            if (FindOnPath(program) is not { } found)
            {
                continue;
            }

            var info = new ProcessStartInfo(found) { UseShellExecute = false };
            foreach (var arg in args)
            {
                info.ArgumentList.Add(arg);
            }

            using var started = Process.Start(info);
            return;
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    [DllImport("user32.dll", EntryPoint = "MessageBoxW", CharSet = CharSet.Unicode)]
    private static extern int MessageBoxW(IntPtr owner, string text, string caption, uint type);
}
