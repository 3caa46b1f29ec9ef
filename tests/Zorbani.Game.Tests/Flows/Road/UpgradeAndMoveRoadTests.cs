using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Screens.Hud;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;
using static Zorbani.Game.Tests.Support.GameSteps;

namespace Zorbani.Game.Tests.Flows.Road;

/// <summary>A standing building tapped on the planet: upgraded through the selector and its popup, collected, moved.</summary>
public sealed class UpgradeAndMoveRoadTests
{
    // A step as long as every cut together and half a minute more, so each acceleration is used once, in turn.
    private const long StepSeconds = ((24 + 8 + 3 + 1) * 3600) + (15 * 60) + 30;

    [Fact]
    public void ATappedBuildingIsUpgradedWithEveryAccelerationCollectedAndThePlanetSpinsOn()
    {
        using var world = new FlowWorld();
        var ads = new ScriptedAds();
        var game = world.Open();
        AdmobManager.Provider = ads;
        game.Launch().WaitForStartButton().TapStart();
        game.PumpUntilWorld();
        ads.Video.FinishLoad();
        var center = game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        var row = center.CurUpgradeMetaData!;
        (row.time, row.lock_type) = (StepSeconds, LockType.NONE);
        (game.User.jewel, game.User.coin, game.User.resource) = (10 + 50 + 150 + 400 + 1200, 10_000, 10_000);

        // The first building stands under the planet profile: a drag brings it down, a tap through the camera's ray selects it.
        var building = game.ObjectOf(center);
        game.BringIntoReach(building);
        game.TapBuilding(building);
        game.WaitOutFades();
        Assert.True(game.Hud.selectorUI.IsShowing);
        Assert.Equal("레벨 1", game.Driver.Text(Selector + "LevelText"));
        game.Driver.Click(Selector + "UpgradeButton");
        game.WaitOutFades();
        var pop = Assert.IsType<BuildingUpradePop>(BuildingUpradePop.Instance);
        Assert.Same(center, pop.Data);

        // One thing on top: the popup has closed the selector.
        Assert.False(game.Hud.selectorUI.IsShowing);

        game.Driver.Click(Popup + "UpgradeGroup/UpgradeButton");
        Assert.Equal((1, 2), (center.curLv, center.upgradingLv));
        Assert.Equal("ad 10 50 150 400 1200", pop.Offered());

        // Each cut is offered only while the time left is as long, and the free finish comes with the last minute.
        var finish = center.upgradeFinishTime;
        (string Button, long CutMinutes, string Then)[] road =
        [
            ("AccelJewel1200", 1440, "ad 10 50 150 400"), ("AccelJewel400", 480, "ad 10 50 150"),
            ("AccelJewel150", 180, "ad 10 50"), ("AccelJewel50", 60, "ad 10"), ("AccelJewel10", 10, "ad 10"),
            ("AccelAd", 5, "done"),
        ];
        foreach (var (button, cut, then) in road)
        {
            game.Driver.Click(Accelerations + button);
            if (button == "AccelAd")
            {
                ads.Video.WatchToEnd();
            }

            game.Driver.StepFor(0.3f);
            finish -= cut * 60_000;
            Assert.Equal((finish, then), (center.upgradeFinishTime, pop.Offered()));
        }

        Assert.Equal(0, game.User.jewel);
        Assert.True(center.useAccelAd);
        game.Driver.Click(Accelerations + "AccelDone");
        game.Step(2);
        Assert.True(center.isUpgradeDone);
        Assert.True(pop.finishUpgradeBtnObj.ActiveSelf);

        // The back key closes the popup; tapped again, the building's selector now collects.
        game.Driver.PressBackKey();
        game.WaitOutFades();
        Assert.Null(BuildingUpradePop.Instance);
        Assert.False(game.Hud.selectorUI.IsShowing);
        game.BringIntoReach(building);
        game.TapBuilding(building);
        game.WaitOutFades();
        Assert.True(game.Hud.selectorUI.IsShowing);
        Assert.True(game.Shown(Selector + "FinishButton"));
        game.Driver.Click(Selector + "FinishButton");
        game.WaitOutFades();
        Assert.Equal(2, center.curLv);
        Assert.False(game.Hud.selectorUI.IsShowing);
        var turn = game.PlanetTurn();
        game.Step(10);
        Assert.NotEqual(turn, game.PlanetTurn());
    }

    [Fact]
    public void ATappedBuildingIsMovedByDraggingThePlanetUnderIt()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var building = game.TappableBuilding();
        var data = game.TapBuilding(building);
        var (count, place) = (game.User.buildingDatas.Count, data.localPosition);
        game.WaitOutFades();

        game.Driver.Click(Selector + "MoveButton");
        game.WaitOutFades();
        Assert.Same(building, game.Theme.EditingBuilding);
        Assert.True(game.Shown("MainUI/EditMode"));
        game.DragPlanet();
        for (var i = 0; i < 6 && !game.Theme.EditingBuilding!.CanBuild; i++)
        {
            game.DragPlanet();
        }

        game.Driver.Click(EditBar + "ConfirmButton");
        game.WaitOutFades();

        Assert.False(game.Game.IsEditMode);
        Assert.Equal(count, game.User.buildingDatas.Count);
        Assert.NotEqual(place, data.localPosition);
        Assert.Equal(data.localPosition, building.Transform.LocalPosition);
        Assert.Contains(data.uid, game.SavedRecord);
    }
}
