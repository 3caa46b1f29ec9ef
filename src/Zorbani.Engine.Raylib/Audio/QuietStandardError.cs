using System.Runtime.InteropServices;

namespace Zorbani.Engine.Raylib.Audio;

/// <summary>
/// Runs a native call with the process's standard error sent to /dev/null: without a sound card the audio
/// libraries under raylib (ALSA above all) print two dozen lines of their own while they look for a device, and
/// the game already says in one line that it runs silent. Only the native file descriptor is redirected, and only
/// for the call; on Windows, where nothing of the kind is printed, the call just runs.
/// </summary>
internal static partial class QuietStandardError
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        var saved = -1;
        var sink = -1;
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                sink = Open("/dev/null", WriteOnly);
                saved = sink >= 0 ? Dup(StandardError) : -1;
                if (saved >= 0 && Dup2(sink, StandardError) < 0)
                {
                    _ = Close(saved);
                    saved = -1;
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No C library to ask: the lines come through as they are.
            }
        }

        try
        {
            call();
        }
        finally
        {
            if (saved >= 0)
            {
                _ = Dup2(saved, StandardError);
                _ = Close(saved);
            }

            if (sink >= 0)
            {
                _ = Close(sink);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
