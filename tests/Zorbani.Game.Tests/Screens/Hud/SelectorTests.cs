/*
 * Follows the building selector, the card that opens over a tapped building with its name, level
 * and buttons. The tests tap a building that can really be reached, or call SetSelectedBuilding
 * directly, then close the card by its own button or by edit mode. While the card is open the
 * planet stands still, and while a building is held the card must neither open nor act. Closing
 * takes a fade, so its end is checked after WaitOutFades.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class SelectorTests
{
    [Fact]
    public void ATappedBuildingShowsItsNameAndLevelThePlanetStopsAndSpinsAgainOnceTheSelectorIsClosed()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var building = game.TappableBuilding();

        var data = game.TapBuilding(building);

        var selector = game.Hud.selectorUI;
        Assert.True(selector.IsShowing);
        Assert.Equal(data.MetaData!.name_kr, game.Driver.Text(Selector + "NameText"));
        Assert.Equal("레벨 " + data.curLv, game.Driver.Text(Selector + "LevelText"));
        // The upgrade button gives way while a finished upgrade waits in the building; the move
        // button is there either way.
        Assert.Equal(!data.isUpgradeDone, game.Driver.IsShown(Selector + "UpgradeButton"));
        Assert.True(game.Driver.IsShown(Selector + "MoveButton"));
        // Ten frames with an exactly equal rotation show that the planet has stopped and is not
        // merely slow.
        var stopped = game.PlanetTurn();
        game.Step(10);
        Assert.Equal(stopped, game.PlanetTurn());

        game.Driver.Click(Selector + "HideButton");
        game.WaitOutFades();

        Assert.False(selector.IsShowing);
        Assert.False(game.Driver.IsShown("MainUI/Selector"));
        // Taken after the card has closed, so the ten frames that follow measure only the resumed
        // spin.
        var resumed = game.PlanetTurn();
        game.Step(10);
        Assert.NotEqual(resumed, game.PlanetTurn());
    }

    [Fact]
    public void TheCardStaysWhollyOnTheCanvasOverABuildingNearAnEdge()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        // The record and the point are passed separately, so any building will do for a point that
        // lies nowhere near it.
        var data = game.User.buildingDatas[0];

        // A point far off the top-right corner: the card is moved in, so its close button can still be reached.
        game.Hud.SetSelectedBuilding(data, new System.Numerics.Vector3(40f, 40f, 0f));
        game.WaitOutFades();

        var card = game.Driver.Get("MainUI/Selector/Body").RectTransform!.GetScreenRect();
        var screen = game.Hud.SceneObject.RectTransform!.GetScreenRect();
        // All four edges are compared, so the card may touch the canvas border but not cross it.
        Assert.True(card.X >= screen.X && card.Y >= screen.Y && card.X + card.Width <= screen.X + screen.Width && card.Y + card.Height <= screen.Y + screen.Height);
        game.Driver.Click(Selector + "HideButton");
        game.WaitOutFades();
        Assert.False(game.Hud.selectorUI.IsShowing);
    }

    [Fact]
    public void HoldingABuildingHidesTheSelectorAndNoSecondPlacementStartsFromIt()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var building = game.TappableBuilding();
        var data = game.TapBuilding(building);
        var selector = game.Hud.selectorUI;
        game.WaitOutFades();

        // Another building is lifted to be moved (a placement from the tab panel would do the same).
        var other = game.User.buildingDatas.Find(b => b != data)!;
        // Starts edit mode for a building other than the selected one, so a move wrongly started
        // from the card would show as a change of the held building.
        game.Game.RequestEditBuilding(other);
        var held = game.Theme.EditingBuilding;
        Assert.Same(other, held?.Data);

        // Its buttons are dead from the moment edit mode starts, while it fades out.
        game.Driver.Click(Selector + "MoveButton");
        // Clicked before any wait, with the card still fading: the held building must stay the
        // same object and not be swapped for the selected one.
        Assert.Same(held, game.Theme.EditingBuilding);
        game.WaitOutFades();
        Assert.False(selector.IsShowing);
        Assert.False(game.Driver.IsShown("MainUI/Selector"));

        // A selection asked for meanwhile (a building tapped by some other road) shows nothing.
        game.Hud.SetSelectedBuilding(data, building.Transform.Position);
        Assert.False(selector.IsShowing);
        // The handlers are called directly because the hidden buttons can no longer be clicked;
        // the refusal has to be in the handlers too.
        selector.OnClickMove();
        selector.OnClickUpgrade();
        Assert.Same(held, game.Theme.EditingBuilding);
        Assert.Null(BuildingUpradePop.Instance);
    }

    [Fact]
    public void MovingFromTheSelectorClosesItAndShowsTheEditBar()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var building = game.TappableBuilding();
        game.TapBuilding(building);
        game.WaitOutFades();

        game.Driver.Click(Selector + "MoveButton");
        game.WaitOutFades();

        Assert.True(game.Game.IsEditMode);
        // Moving lifts the very building that was tapped, not a copy of it.
        Assert.Same(building, game.Theme.EditingBuilding);
        Assert.False(game.Hud.selectorUI.IsShowing);
        Assert.True(game.Driver.IsShown("MainUI/EditMode"));
    }
}
