/*
 * Checks that edit mode holds one building at a time, whether it is being placed or moved. A
 * standing building and a held one are set against each other, first with the placement in hand,
 * then with the move.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class EditModeFlowTests
{
    [Fact]
    public void WhileABuildingIsHeldNoSecondPlacementOrMoveCanStart()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var standing = game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        Assert.True(game.Game.SetConstruction(game.Kind(BuildingID.IMMIGRATION)));
        var held = game.Theme.EditingBuilding!;
        // Counted with the new building already held, so an object left behind by a refused
        // request would raise it.
        var objects = game.Planet.Buildings.Count;

        Assert.False(game.Game.SetConstruction(game.Kind(BuildingID.MINE)));
        game.Game.RequestEditBuilding(standing);
        game.Step();

        Assert.Same(held, game.Theme.EditingBuilding);
        Assert.True(game.Theme.IsConstructing);
        Assert.Equal(objects, game.Planet.Buildings.Count);
        Assert.False(held.SceneObject.IsDestroyed);

        // Once the placement is cancelled, a move starts as before.
        game.Game.CancelEditing();
        game.Step();
        game.Game.RequestEditBuilding(standing);
        Assert.Same(game.ObjectOf(standing), game.Theme.EditingBuilding);
        // The lock works the other way round as well: a move in progress refuses a placement.
        Assert.False(game.Game.SetConstruction(game.Kind(BuildingID.MINE)));
    }
}
