/*
 * Launches the game on a headless host with a local server for the time, attaches AutoStart and
 * steps frames until the main scene shows. It then checks that the start button was pressed once,
 * and not before the data was loaded.
 */
using System.Diagnostics;
using Zorbani.Game.Core;
using Zorbani.Server;

namespace Zorbani.Desktop.Tests.Unit;

public sealed class AutoStartTests : DataFolderFixture
{
    private const string PressedLine = "Auto start: pressing the start button";

    [Fact]
    public async Task TheStartButtonIsPressedOnceItShowsAndTheMainSceneFollows()
    {
        await using var server = await GameServer.StartAsync(new GameServerOptions { Database = PathIn("server.db"), Logging = _ => { } });
        using var host = NewHost();
        ZorbaniGame.Install(host, GameServices.Offline(host, new ServiceSettings { TimeUrl = server.TimeUrl }));
        ZorbaniGame.Start(host);
        AutoStart.Attach(host);

        // Answers arrive on other threads; the guard only keeps a broken launch from hanging the run.
        var guard = Stopwatch.StartNew();
        var pressedBeforeReady = false;
        while (host.CurrentScene != nameof(Scene.Main) && guard.Elapsed < TimeSpan.FromSeconds(20))
        {
            // Looked at before each step and kept once true, so a press that came too early still
            // counts after the data has loaded.
            pressedBeforeReady |= LogLines.Contains(PressedLine) && DataManager.Instance?.IsDataLoaded != true;
            host.Step(1f / 45f);
            // Gives the threads that bring the answers time to run between frames.
            Thread.Sleep(1);
        }

        Assert.Equal(nameof(Scene.Main), host.CurrentScene);
        Assert.False(pressedBeforeReady);
        Assert.True(GameManager.Instance?.IsGameStarted);
        Assert.Equal(1, LogLines.Entries.Count(e => e.Message == PressedLine));
        // AutoStart is gone from the host once its work is done.
        Assert.Null(host.FindComponent<AutoStart>());
    }
}
