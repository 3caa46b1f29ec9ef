using System.Diagnostics;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// Two real processes on one data folder: the second hands over to the first while it plays (or is refused when the
/// first cannot be reached), and a crash frees the folder.
/// </summary>
public sealed class DataFolderLockWindowTests : WindowTest
{
    /// <summary>
    /// An upper limit only, as the wait ends with the first line. Building the executable is not
    /// counted, since StartGame asks for DllPath before it starts the process.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new("zorbani-lock-tests");
    private readonly VirtualScreen screen;

    public DataFolderLockWindowTests(VirtualScreen screen)
        : base(screen) => this.screen = screen;

    [WindowFact]
    public void ASecondGameOnTheSameFolderHandsOverAndAKilledFirstLeavesNoStuckLock()
    {
        try
        {
            HandedOverWhileHeldThenFreedByACrash();
        }
        finally
        {
            folder.Dispose();
        }
    }

    private void HandedOverWhileHeldThenFreedByACrash()
    {
        using (var first = StartGame(out var started))
        {
            // Its first line comes after the folder is taken.
            Assert.True(started.Wait(StartTimeout), "The first game printed nothing");

            var second = Play("--data-dir", folder.Path);
            Assert.Equal(0, second.ExitCode);
            Assert.Equal("Zorbani is already running: its window is brought to the front.", second.Output.Trim());

            // Without the first game's socket the second cannot reach it, and says what to do.
            foreach (var socket in Directory.GetFiles(folder.Path, "zorbani-*.sock"))
            {
                File.Delete(socket);
            }

            var third = Play("--data-dir", folder.Path);
            Assert.Equal(1, third.ExitCode);
            Assert.Equal($"zorbani: Zorbani is already running on the data folder {folder.Path}; use that window, or give this one another --data-dir.", third.Errors.Trim());
            Assert.False(first.HasExited, "The first game stopped when the others were turned away");

            // A crash: no chance to let go of anything.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        var shot = Path.Combine(folder.Path, "after-crash.png");
        var after = Play("--data-dir", folder.Path, "--screenshot", shot, "--after", "title");
        Assert.True(after.ExitCode == 0 && File.Exists(shot), "The folder stayed locked after the crash: " + after);
    }

    private Process StartGame(out ManualResetEventSlim started)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { GameExecutable.DllPath, "--data-dir", folder.Path })
        {
            info.ArgumentList.Add(arg);
        }

        foreach (var (key, value) in screen.Environment)
        {
            info.Environment[key] = value;
        }

        // A lambda cannot capture an out parameter, so the handler sets this local, which is
        // handed out at the end.
        var signal = new ManualResetEventSlim();
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, _) => signal.Set();
        process.Start();
        process.BeginOutputReadLine();
        // Errors are read and dropped: a redirected pipe that nobody empties can fill up and block
        // the game.
        process.BeginErrorReadLine();
        started = signal;
        return process;
    }
}
