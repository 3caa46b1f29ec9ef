using System.Diagnostics;
using System.Globalization;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The desktop's ways of ending the game and finding it again, on the real executable: the session's signals and
/// Ctrl+Q save as the close button does, and a second start brings the first window forward.
/// </summary>
public sealed class LifeCycleWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    private static readonly TimeSpan QuitWithin = TimeSpan.FromSeconds(10);

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalDuringPlaySavesAndExitsCleanly(string signal)
    {
        using var game = StartPlaying();

        var sent = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(QuitWithin));
        AssertSavedAtQuit(game, sent);
    }

    [XdotoolWindowFact]
    public void CtrlQSavesAndExitsCleanly()
    {
        using var game = StartPlaying();

        var window = WindowOf(game);
        var sent = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Xdotool("windowfocus", "--sync", window);
        Xdotool("key", "ctrl+q");

        Assert.Equal(0, game.WaitForExit(QuitWithin));
        AssertSavedAtQuit(game, sent);
    }

    [WindowManagerFact]
    public void ASecondStartRaisesTheFirstWindowAndExits()
    {
        using var manager = Started("openbox");
        using var game = RunningGame.Start(Screen.Environment, WarmDataFolder(), "--window", "540x960");
        game.WaitForLog("Ready: title");
        var window = WindowOf(game);

        // Another program's window over it takes the focus.
        using var cover = Started("xmessage", "-geometry", "1200x1400+0+0", "a window over the game");
        Assert.True(SpinUntil(() => Xdotool("getactivewindow") != window), "The covering window never took the focus");

        var second = Play("--data-dir", game.DataFolder);

        Assert.Equal(0, second.ExitCode);
        Assert.Equal("Zorbani is already running: its window is brought to the front.", second.Output.Trim());
        Assert.True(SpinUntil(() => Xdotool("getactivewindow") == window), "The first game's window was not raised: " + second);
        Assert.False(game.HasExited, "The first game stopped");
    }

    // The last frame's save is what a close writes: the main scene's own save is older than the quit by a few seconds.
    private static void AssertSavedAtQuit(RunningGame game, long sent)
    {
        var savedAt = game.StoredRecord()["lastSavedTime"]!.GetValue<long>();
        Assert.InRange(savedAt, sent - 1000, sent + QuitWithin.Ticks / TimeSpan.TicksPerMillisecond);
    }

    private string WindowOf(RunningGame game) =>
        Xdotool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[^1];

    private static bool SpinUntil(Func<bool> condition)
    {
        for (var tries = 0; tries < 50; tries++)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    private RunningGame StartPlaying()
    {
        var game = RunningGame.Start(Screen.Environment, WarmDataFolder(), "--window", "540x960", "--auto-start");
        game.WaitForLog("Ready: main");

        // Past the save the main scene makes on entering.
        Thread.Sleep(4000);
        return game;
    }

    private Child Started(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = Screen.Display!;
        var process = Process.Start(info)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Thread.Sleep(500);
        return new Child(process);
    }

    private string Xdotool(params string[] args) => Screen.RunTool("xdotool", args).Output;

    /// <summary>A helper program on the test's screen, ended with the test.</summary>
    private sealed class Child(Process process) : IDisposable
    {
        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
        }
    }
}
