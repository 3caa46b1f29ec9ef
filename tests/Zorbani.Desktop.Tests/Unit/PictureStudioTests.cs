/*
 * Opens and disposes a picture studio while an offline game runs, then checks that the shared
 * statics and the log sink still belong to the game. References taken before the studio opens are
 * compared by identity after it closes, so an equal but replaced object fails too.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The studio the building pictures are photographed in, made while the game runs.</summary>
public sealed class PictureStudioTests
{
    [Fact]
    public void TheStudioLeavesTheRunningGameItsHostStaticsAndLog()
    {
        var lines = new List<LogEntry>();
        using var folder = new TempFolder("zorbani-studio-test");
        using var game = new GameHost(new HostOptions { DataFolder = folder.File("game"), LogSink = lines.Add });
        ZorbaniGame.Install(game, GameServices.Offline(game));
        ZorbaniGame.Start(game);
        game.StepFrames(30, 1f / 60f);
        var toast = ToastPop.ShowPopup("토스트", ToastPop.Duration.LONG);
        var data = DataManager.Instance;

        using (var studio = GamePictures.OpenStudio(folder.File("studio")))
        {
            foreach (var (_, layout) in GamePictures.Buildings())
            {
                studio.Instantiate(studio.Layouts.Build(layout)).SetActive(false);
            }
        }

        Log.Info("after the studio");
        Assert.Same(game, GameHost.Latest);
        // Two nulls would also count as the same object, so this check gives the next one its
        // meaning.
        Assert.NotNull(data);
        Assert.Same(data, DataManager.Instance);
        Assert.Same(toast, ToastPop.Current);
        Assert.Contains(lines, l => l.Message == "after the studio");
        // Stepping on shows that the game still runs after the studio's disposal and keeps its
        // data manager.
        game.StepFrames(5, 1f / 60f);
        Assert.Same(data, DataManager.Instance);
    }
}
