/*
 * Covers the guide banner, which shows the first open mission of the user's guide list, with its
 * progress and reward, and collects that reward when tapped. The tests start a new game through
 * Launch and StartGame, change missions or buildings, and read the banner's own fields after a
 * step. JumpFor, which picks the tab an unfinished mission leads to, is called directly instead of
 * through taps.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class GuideBannerTests
{
    private const string Banner = "MainUI/GuideBanner/Card";

    [Fact]
    public void TheBannerShowsTheFirstOpenMissionAndATapCollectsExactlyWhatItShows()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var banner = game.Hud.guideMissionUI;

        // A new game starts at mission 1, building the command centre, with none of the one
        // required built: 0/1.
        Assert.Equal(("사령부 건설", "건설 탭에서 사령부를 건설하세요.", "0/1"), (banner.titleText.Text, banner.descText.Text, banner.progressText.Text));
        // This mission pays coins and resources but no jewels, so only the jewel part of the
        // reward is hidden.
        Assert.Equal((false, true, true), (banner.jewelObj.ActiveSelf, banner.coinObj.ActiveSelf, banner.resObj.ActiveSelf));
        Assert.Equal((true, false), (banner.moveObj.ActiveSelf, banner.redDot.ActiveSelf));

        // An airport scales mission rewards, but not guide rewards: the banner shows what collecting pays.
        game.AddStandingBuilding(BuildingID.AIRPORT, 3);
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        Assert.Equal(("보상을 획득하세요.", false, true), (banner.progressText.Text, banner.moveObj.ActiveSelf, banner.redDot.ActiveSelf));
        // Taken before the tap, because collecting moves the banner on to the next mission and
        // replaces these texts.
        var shown = (banner.coinText.Text, banner.resText.Text);
        var before = (game.User.coin, game.User.resource);

        game.Tap(Banner);

        // The payment is measured as the difference in the user's balances and formatted like the
        // banner's texts. If the level 3 airport scaled it, the two would no longer match.
        var paid = (game.User.coin - before.coin, game.User.resource - before.resource);
        Assert.Equal(shown, (StringUtil.FormatNumber(paid.Item1), StringUtil.FormatNumber(paid.Item2)));
        Assert.True(game.Guide(1).isDone);
        Assert.Equal("이주민 캠프 건설", banner.titleText.Text);
    }

    /// <summary>
    /// Each row gives a mission's number, the tab it leads to and the building type to open there.
    /// Mission 1 wants the command centre, a PUBLIC building, so it gives ConstructTab and PUBLIC;
    /// a research mission has no building type and gives NONE.
    /// </summary>
    [Theory]
    [InlineData(1, MainGuideMissionUI.Jump.ConstructTab, BuildingType.PUBLIC)]
    [InlineData(2, MainGuideMissionUI.Jump.ConstructTab, BuildingType.RESIDENCE)]
    [InlineData(8, MainGuideMissionUI.Jump.UpgradeTab, BuildingType.PUBLIC)]
    [InlineData(9, MainGuideMissionUI.Jump.UpgradeTab, BuildingType.RESOURCE)]
    [InlineData(11, MainGuideMissionUI.Jump.ResearchTab, BuildingType.NONE)]
    public void AnUnfinishedMissionLeadsToTheTabOfItsTarget(int seq, MainGuideMissionUI.Jump jump, BuildingType type)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();

        Assert.Equal(jump, MainGuideMissionUI.JumpFor(game.Guide(seq), out var found));
        Assert.Equal(type, found);
    }

    [Fact]
    public void MissionsWithoutARowOrTargetArePassedOverAndTapsInEditModeDoNothing()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var banner = game.Hud.guideMissionUI;
        var list = game.User.userGuideMissionList;

        // A saved mission the design tables no longer hold sorts last and is never shown.
        list.Insert(0, new UserGuideMission { id = 999 });
        // The step lets the game sort the list in place: the entry inserted at index 0 is found at
        // the end afterwards.
        game.Step();
        Assert.Equal("사령부 건설", banner.titleText.Text);
        Assert.Equal(999, list[^1].id);

        // This record does carry mission data, but its building target leads to no tab, so JumpFor
        // must answer None instead of failing.
        var unknown = new UserGuideMission { id = 1, missionData = new GuideMissionData { target_type = GuideMissionType.BUILDING, target_id = 1, target_lv = 1 } };
        Assert.Equal(MainGuideMissionUI.Jump.None, MainGuideMissionUI.JumpFor(unknown, out _));

        // Makes mission 1 collectable first, so that edit mode is the only thing that can hold the
        // next tap back.
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        var coins = game.User.coin;
        game.Game.IsEditMode = true;
        game.Tap(Banner);
        Assert.Equal(coins, game.User.coin);
        Assert.False(game.Guide(1).isDone);

        // The same tap pays once the flag is cleared, which shows that the earlier one did reach
        // the banner and was refused.
        game.Game.IsEditMode = false;
        game.Tap(Banner);
        Assert.True(game.Guide(1).isDone);
    }

    [Fact]
    public void TheEditModeFadeShowsAlthoughTheBannerRedrawsEveryFrame()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var banner = game.Hud.guideMissionUI;

        banner.SetEditMode(true);
        game.Driver.StepFor(0.3f);

        // Read at the title text, so it covers what the player sees of the banner's content after
        // frames of redrawing, not just the value the fade was given.
        Assert.Equal(0.2f, Engine.UI.AlphaGroup.EffectiveAlpha(banner.titleText.SceneObject), 3);
        banner.SetEditMode(false);
        game.Driver.StepFor(0.3f);
        Assert.Equal(1f, Engine.UI.AlphaGroup.EffectiveAlpha(banner.titleText.SceneObject), 3);
    }

    [Fact]
    public void WithEveryGuideMissionDoneTheBannerHides()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        foreach (var mission in game.User.userGuideMissionList)
        {
            mission.isDone = true;
        }

        game.Step();
        Assert.False(game.Hud.guideMissionUI.SceneObject.ActiveSelf);
        // A data refresh must not bring the banner back when there is no open mission to show.
        game.Hud.DataUpdated();
        Assert.False(game.Hud.guideMissionUI.SceneObject.ActiveSelf);
    }
}
