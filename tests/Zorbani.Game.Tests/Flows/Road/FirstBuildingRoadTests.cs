using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Screens.Hud;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;
using static Zorbani.Game.Tests.Support.GameSteps;

namespace Zorbani.Game.Tests.Flows.Road;

/// <summary>A new player's first minutes, by mouse on the real screens: the guide, the tabs, the edit bar, the slot bar.</summary>
public sealed class FirstBuildingRoadTests
{
    [Fact]
    public void ANewPlayerBuildsTheFirstBuildingsFromTheConstructionTabLedAndPaidByTheGuide()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        var tabs = game.Hud.tabMainUI;
        var slot = game.Hud.slotUI.slot1;

        // The tab button, a category, back to the public one: the command center's card offers its build button.
        game.Driver.Click(TabBar + "ConstructTab");
        game.WaitOutFades();
        game.Driver.Click(ConstructPage + "Categories/ResidenceTab");
        game.Driver.Click(ConstructPage + "Categories/PublicTab");
        game.WaitOutFades();
        Assert.Equal((TabMainUI.ConstructTab, BuildingType.PUBLIC), (tabs.SelectedTab, tabs.tabConstruct.SelectedType));
        var center = game.Card("Public", BuildingID.COMMAND_CENTER);

        // A placement cancelled costs nothing and leaves nothing.
        var (coins, resources) = (game.User.coin, game.User.resource);
        game.Driver.Click(center.buildBtnObj);
        game.WaitOutFades();
        Assert.True(game.Game.IsEditMode);
        game.Driver.Click(EditBar + "CancelButton");
        game.WaitOutFades();
        Assert.False(game.Game.IsEditMode);
        Assert.Empty(game.Planet.Buildings);
        Assert.False(game.Shown("MainUI/EditMode"));

        // The panel is back where the player left it. The first building stands on a free planet: confirm is offered at once.
        Assert.Equal((true, TabMainUI.ConstructTab), (tabs.IsShowing, tabs.SelectedTab));
        game.Driver.Click(game.Card("Public", BuildingID.COMMAND_CENTER).buildBtnObj);
        game.WaitOutFades();
        Assert.True(game.Shown(EditBar + "ConfirmButton"));
        game.Driver.Click(EditBar + "ConfirmButton");
        game.WaitOutFades();
        var built = Assert.Single(game.User.buildingDatas);
        var row = built.ConstructMetaData!;
        Assert.Equal((coins - row.price_coin, resources - row.price_resource), (game.User.coin, game.User.resource));

        // It goes up in the first slot, counting down to its end.
        Assert.True(slot.constructObj.ActiveSelf);
        Assert.Equal(StringUtil.GetLeftTimeStr(row.time * 1000L), slot.timeText.Text);
        game.Wait(row.time / 2.0);
        Assert.InRange(slot.constructGage.FillAmount, 0.45f, 0.55f);
        game.Wait(row.time / 2.0);
        game.Step(2);
        Assert.Equal(1, built.curLv);
        Assert.True(slot.emptyObj.ActiveSelf);

        // The guide pays what it shows, then leads to the residences for its next building.
        var banner = game.Hud.guideMissionUI;
        Assert.Equal("보상을 획득하세요.", banner.progressText.Text);
        var shown = (banner.coinText.Text, banner.resText.Text);
        (coins, resources) = (game.User.coin, game.User.resource);
        game.Driver.Click(Banner);
        Assert.Equal(shown, (StringUtil.FormatNumber(game.User.coin - coins), StringUtil.FormatNumber(game.User.resource - resources)));
        Assert.Equal("이주민 캠프 건설", banner.titleText.Text);

        // The reward popup takes a quick second tap from its first frame, and goes with the back key.
        game.Driver.Click(Banner);
        Assert.Equal(BuildingType.PUBLIC, tabs.tabConstruct.SelectedType);
        game.WaitOutFades();
        Assert.True(game.Shown("GetRewardPop/Body"));
        game.Driver.PressBackKey();
        game.WaitOutFades();
        Assert.False(game.Shown("GetRewardPop/Body"));
        game.Driver.Click(Banner);
        game.WaitOutFades();
        Assert.Equal((TabMainUI.ConstructTab, BuildingType.RESIDENCE), (tabs.SelectedTab, tabs.tabConstruct.SelectedType));

        // The camp starts on free ground beside the command center; dragged over it, no confirm until dragged off.
        game.Driver.Click(game.Card("Residence", BuildingID.IMMIGRATION).buildBtnObj);
        game.WaitOutFades();
        Assert.True(game.Shown(EditBar + "ConfirmButton"));
        game.BringUnderAnchor(game.Planet.Buildings[0]);
        game.Step(3);
        Assert.False(game.Shown(EditBar + "ConfirmButton"));
        Assert.True(game.Shown(EditBar + "ConfirmDisabled"));
        game.Driver.Click(EditBar + "ConfirmDisabled");
        Assert.Single(game.User.buildingDatas);
        for (var i = 0; i < 4 && !game.Theme.EditingBuilding!.CanBuild; i++)
        {
            game.DragPlanet();
        }

        Assert.True(game.Shown(EditBar + "ConfirmButton"));
        Assert.False(game.Shown(EditBar + "ConfirmDisabled"));
        game.Driver.Click(EditBar + "ConfirmButton");
        game.WaitOutFades();
        Assert.Equal(2, game.User.buildingDatas.Count);
        Assert.False(game.Game.IsEditMode);
        Assert.True(slot.constructObj.ActiveSelf);
    }
}
