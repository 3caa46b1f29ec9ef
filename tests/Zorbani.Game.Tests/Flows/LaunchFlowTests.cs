/*
 * Follows the game from launch through the intro to the main scene, and back again by reload or
 * restart. Launch brings the game up in the intro, StartGame moves on to the main scene, and the
 * scene name, the started flag and the loaded data show how far it got. Through all of these paths
 * exactly one live managers object must remain, which ManagerObjects counts among the host's
 * roots.
 */
using Zorbani.Engine.Core;
using Zorbani.Game.Core;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class LaunchFlowTests
{
    [Fact]
    public void ANewPlayerWaitsInTheIntroThenStartsInTheMainScene()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch();

        Assert.Equal("Intro", game.Scene);
        Assert.False(game.Game.IsGameStarted);
        var user = game.User;
        Assert.Equal((1000L, 1000L, 0L), (user.coin, user.resource, user.jewel));
        Assert.Equal((1L, 1L), (user.curDay, user.curYear));
        // Assert.Collection also fixes the number of slots: a new player has two, of which just
        // the first is usable.
        Assert.Collection(
            user.workingSlots,
            s => Assert.True(s is { slotNum: 1, isOpen: true, CanUse: true }),
            s => Assert.True(s is { slotNum: 2, isOpen: false, expirationTime: 0, CanUse: false }));

        game.StartGame();

        // No time has passed since the player was created: nothing to credit, and the game still starts.
        Assert.True(game.Game.IsGameStarted);
        Assert.Equal("Main", game.Scene);
        Assert.DoesNotContain(game.LogLines.Entries, e => e.Message.StartsWith("Total rest time", StringComparison.Ordinal));
        Assert.Single(ManagerObjects(game.Host));
        Assert.NotNull(game.Planet.Data);
    }

    [Fact]
    public void OpeningTheMainSceneDirectlyLandsInTheIntro()
    {
        using var world = new FlowWorld();
        var game = world.Open();
        // Skips the intro on purpose; the game must lead back there, since the launch that loads
        // the data runs from it.
        game.Host.LoadScene(nameof(Scene.Main));

        Assert.Equal("Intro", game.Scene);
        Assert.Single(ManagerObjects(game.Host));
        game.Launch();
        Assert.True(game.Data.IsDataLoaded);
    }

    [Fact]
    public void LoadingTheIntroAgainKeepsTheOneManagerObject()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        // Kept to tell the surviving manager from a replacement of the same type, which a count of
        // one would not reveal.
        var manager = game.Game;

        game.Host.LoadScene(nameof(Scene.Intro));
        game.Step();

        Assert.Single(ManagerObjects(game.Host));
        Assert.Same(manager, GameManager.Instance);
        Assert.True(game.Data.IsDataLoaded);
    }

    [Fact]
    public void RestartingBringsANewGameManagerThatLoadsTheSavedState()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var old = game.Game;
        // The jewels have to reach the saved state before the restart, as the new manager reads
        // its user from there.
        game.Data.ChangeJewel(77, true);

        game.Game.RestartGame();
        game.Launch();

        Assert.Equal("Intro", game.Scene);
        Assert.NotSame(old, game.Game);
        Assert.False(game.Game.IsGameStarted);
        Assert.Single(ManagerObjects(game.Host));
        Assert.Equal(77, game.User.jewel);
    }

    /// <summary>
    /// Leaves out destroyed roots, so a manager replaced by a restart is not counted beside its
    /// successor.
    /// </summary>
    private static List<SceneObject> ManagerObjects(GameHost host) =>
        host.Roots.Where(r => r.Name == GameScenes.ManagersName && !r.IsDestroyed).ToList();
}
