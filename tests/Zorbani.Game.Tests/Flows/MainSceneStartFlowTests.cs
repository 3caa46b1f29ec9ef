/*
 * Opens a stored save with twelve buildings and checks that the main scene shows the same state,
 * with the links between records, slots and scene objects restored.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class MainSceneStartFlowTests
{
    [Fact]
    public void AStoredSaveComesUpInTheMainSceneAsItWasLeftThroughTheStartButton()
    {
        using var world = new FlowWorld();

        var game = world.OpenInMainScene(Repository.FixtureSave("dozen-buildings.json"));

        // Saved at the clock's present: nothing to credit, no rest popup, the running upgrade keeps its six hours.
        Assert.Equal("Main", game.Scene);
        Assert.True(game.Game.IsGameStarted);
        Assert.Null(RestPop.Instance);
        Assert.Equal((250_000L, 12), (game.User.coin, game.User.buildingDatas.Count));
        Assert.Equal(12, game.Planet.Buildings.Count);
        var upgrading = game.User.buildingDatas.Find(b => b.uid == "fx005")!;
        // The slot must point at the very record in the list, not an equal copy, or progress on
        // one would miss the other.
        Assert.Same(upgrading, game.User.workingSlots[0].BuildingData);
        // Six hours are 21,600,000 ms, measured against the game's own network time.
        Assert.Equal(6 * 3_600_000L, upgrading.upgradeFinishTime - NetworkManager.NowMilliseconds);
        Assert.Same(game.Hud.SceneObject, game.Driver.Get(game.Hud.SceneObject.Path));
    }
}
