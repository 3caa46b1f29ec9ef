/*
 * Plays placements through the edit bar, the HUD strip that shows while a building is held, and
 * checks when it offers confirm and what confirm and cancel leave behind. Each test opens its own
 * world in the main scene, starts a placement with SetConstruction and clicks the bar's buttons by
 * scene path. WaitOutFades separates the phases: checks made before it see a bar still fading,
 * checks made after it see the settled state.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class EditBarTests
{
    [Fact]
    public void ConfirmIsOfferedExactlyWhileTheHeldBuildingStandsFreeAndBuildsIt()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER);

        // The next one starts on free ground beside the first; turned over the first, the warning replaces the hint.
        Assert.True(game.Game.SetConstruction(game.Kind(BuildingID.IMMIGRATION)));
        game.WaitOutFades();
        Assert.True(game.Driver.IsShown("MainUI/EditMode"));
        Assert.True(game.Theme.EditingBuilding!.CanBuild);
        Assert.True(game.Driver.IsShown(EditBar + "ConfirmButton"));
        Assert.Equal((true, false), (game.Driver.IsShown(EditBar + "Guide"), game.Driver.IsShown(EditBar + "BlockedHint")));

        // The spot is changed by turning the planet: the finished command centre comes under the
        // held building and blocks it, until the quarter turn further down carries it away again.
        game.BringUnderAnchor(game.Planet.Buildings[0]);
        game.Step(3);
        Assert.False(game.Theme.EditingBuilding!.CanBuild);
        Assert.False(game.Driver.IsShown(EditBar + "ConfirmButton"));
        Assert.True(game.Driver.IsShown(EditBar + "ConfirmDisabled"));
        Assert.Equal((false, true), (game.Driver.IsShown(EditBar + "Guide"), game.Driver.IsShown(EditBar + "BlockedHint")));

        // The disabled button is clicked as a player would: edit mode stays on and the only record
        // is still the command centre, since a held building gets its record at confirm.
        game.Driver.Click(EditBar + "ConfirmDisabled");
        Assert.True(game.Game.IsEditMode);
        Assert.Single(game.User.buildingDatas);

        game.TurnPlanet(90f);
        game.Step(3);
        Assert.True(game.Driver.IsShown(EditBar + "ConfirmButton"));
        Assert.False(game.Driver.IsShown(EditBar + "ConfirmDisabled"));

        game.Driver.Click(EditBar + "ConfirmButton");
        game.WaitOutFades();

        Assert.False(game.Game.IsEditMode);
        Assert.Equal(2, game.User.buildingDatas.Count);
        Assert.False(game.Driver.IsShown("MainUI/EditMode"));
    }

    // The bar fades out for a while after a confirm; taps on it then must neither fix nor pay for anything.
    [Fact]
    public void TheFadingBarTakesNoSecondConfirmOrCancel()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        Assert.True(game.Game.SetConstruction(game.Kind(BuildingID.COMMAND_CENTER)));
        game.WaitOutFades();
        // Read after the placement has started, so the check below also shows that the price is
        // taken at confirm and not when the building is picked up.
        var coins = game.User.coin;

        // No wait between the three clicks, so the second confirm and the cancel reach a bar that
        // is already fading out.
        game.Driver.Click(EditBar + "ConfirmButton");
        game.Driver.Click(EditBar + "ConfirmButton");
        game.Driver.Click(EditBar + "CancelButton");
        game.WaitOutFades();

        var built = Assert.Single(game.User.buildingDatas);
        // Exactly one price is gone: a second confirm that paid would leave the coins at twice the
        // price below the start, and a cancel that refunded would leave them unchanged.
        Assert.Equal(coins - built.ConstructMetaData!.price_coin, game.User.coin);
        Assert.False(game.Game.IsEditMode);
        Assert.Equal(0, game.LogLines.Count(Zorbani.Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void CancelDiscardsTheHeldBuildingAndTheBarLeavesAfterItsFade()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        Assert.True(game.Game.SetConstruction(game.Kind(BuildingID.COMMAND_CENTER)));
        game.WaitOutFades();

        game.Driver.Click(EditBar + "CancelButton");
        // The click only starts the fade; the bar is switched off at its end, so it still counts
        // as shown here.
        Assert.True(game.Driver.IsShown("MainUI/EditMode"));
        game.WaitOutFades();

        Assert.False(game.Game.IsEditMode);
        Assert.Empty(game.User.buildingDatas);
        // Both sides must be clean: no record in the user's data and no building object left on
        // the planet.
        Assert.Empty(game.Planet.Buildings);
        Assert.False(game.Driver.IsShown("MainUI/EditMode"));
    }

    // A placement cancelled and another started within the fade: the first hide must not take the new bar away.
    [Fact]
    public void ABarShownAgainWhileItsHideIsPendingStays()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        var kind = game.Kind(BuildingID.COMMAND_CENTER);
        Assert.True(game.Game.SetConstruction(kind));
        game.WaitOutFades();

        game.Driver.Click(EditBar + "CancelButton");
        // One frame only, far less than the fade, so the hide begun by the cancel is still pending
        // when the next placement starts. The wait after it runs past the moment that hide was
        // due.
        game.Step();
        Assert.True(game.Game.SetConstruction(kind));
        game.WaitOutFades();

        Assert.True(game.Game.IsEditMode);
        Assert.True(game.Driver.IsShown("MainUI/EditMode"));
        // Being active is not enough: the bar must also have climbed back to full alpha after its
        // interrupted fade.
        Assert.Equal(1f, game.Driver.Get("MainUI/EditMode").GetComponent<Zorbani.Engine.UI.AlphaGroup>()!.Alpha);
        Assert.True(game.Driver.IsShown(EditBar + "ConfirmButton"));
    }
}
