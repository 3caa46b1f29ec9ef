/*
 * Plays out a contest for one data folder between three game processes. StartGame launches the
 * first and returns while it runs; Play runs the second and the third to their end. The order
 * matters: the second starts only after the first has printed a line, and the third only after the
 * killed first is gone.
 */
using System.Diagnostics;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>Two real processes on one data folder: the second is refused while the first plays, and a crash frees it.</summary>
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
    public void ASecondGameOnTheSameFolderExitsAndAKilledFirstLeavesNoStuckLock()
    {
        try
        {
            RefusedWhileHeldThenFreedByACrash();
        }
        finally
        {
            folder.Dispose();
        }
    }

    private void RefusedWhileHeldThenFreedByACrash()
    {
        using (var first = StartGame(out var started))
        {
            // Its first line comes after the folder is taken.
            Assert.True(started.Wait(StartTimeout), "The first game printed nothing");

            var second = Play("--data-dir", folder.Path);

            Assert.Equal(1, second.ExitCode);
            Assert.Equal($"zorbani: Zorbani is already running on the data folder {folder.Path}; use that window, or give this one another --data-dir.", second.Errors.Trim());
            Assert.False(first.HasExited, "The first game stopped when the second was refused");

            // A crash: no chance to let go of anything.
            first.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end, so without this the third game could
            // start while the first still holds the folder.
            first.WaitForExit();
        }

        var shot = Path.Combine(folder.Path, "after-crash.png");
        var third = Play("--data-dir", folder.Path, "--screenshot", shot, "--after", "title");
        Assert.True(third.ExitCode == 0 && File.Exists(shot), "The folder stayed locked after the crash: " + third);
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
