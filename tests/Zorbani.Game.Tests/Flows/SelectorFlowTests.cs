/*
 * Drives the building selector through its click handlers, with a camp whose upgrade to level 2
 * has run out but is not collected. Both tests prepare the same state and select the camp through
 * the HUD; one then presses move followed by finish, the other finish alone. Together they show
 * that the first press decides and that a hiding selector takes no more.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class SelectorFlowTests
{
    [Fact]
    public void TheSelectorMovesATappedBuildingAndIgnoresItsButtonsWhileHiding()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var camp = game.ConstructAndFinish(BuildingID.IMMIGRATION);
        game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 2); // the camp's step from level 1 opens with it
        Assert.True(game.Game.UpgradeBuilding(camp));
        game.Wait(camp.CurUpgradeMetaData!.time);
        var selector = game.Hud.selectorUI!;

        game.Hud.SetSelectedBuilding(camp, game.ObjectOf(camp).Transform.Position);

        Assert.True(selector.IsShowing);
        Assert.Same(selector, SelectorUI.Instance);
        Assert.Same(camp, selector.Data);

        // Both presses fall in the same frame, so the second reaches a selector that is already
        // hiding but still on screen.
        selector.OnClickMove();
        selector.OnClickFinish();
        // One frame more than the fade lasts, so that the selector's object is switched off by the
        // time it is checked.
        game.Driver.StepFor(selector.bodyTweenAlpha!.Duration + GameFixture.Frame);

        Assert.True(game.Game.IsEditMode);
        Assert.Same(game.ObjectOf(camp), game.Theme.EditingBuilding);
        Assert.False(selector.IsShowing);
        Assert.False(selector.SceneObject.ActiveSelf);
        // Level 1 with the upgrade still waiting proves that the finish press was ignored;
        // accepted, it would have made the level 2, as in the next test.
        Assert.True(camp is { curLv: 1, isUpgradeDone: true });
    }

    [Fact]
    public void FinishingFromTheSelectorCollectsTheUpgradeThatRanOut()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var camp = game.ConstructAndFinish(BuildingID.IMMIGRATION);
        game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 2); // the camp's step from level 1 opens with it
        Assert.True(game.Game.UpgradeBuilding(camp));
        game.Wait(camp.CurUpgradeMetaData!.time);
        var selector = game.Hud.selectorUI!;

        game.Hud.SetSelectedBuilding(camp, game.ObjectOf(camp).Transform.Position);
        selector.OnClickFinish();
        game.Driver.StepFor(selector.bodyTweenAlpha!.Duration + GameFixture.Frame);

        Assert.Equal(2, camp.curLv);
        Assert.Equal(1, game.Mission(MissionID.RESIDENCE_UP).curProgress);
        Assert.Equal(2, game.ObjectOf(camp).ConfettiCount());
        Assert.False(selector.IsShowing);
    }
}
