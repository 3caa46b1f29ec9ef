/*
 * Follows a research through the states its item can show: ready to start, running, ready to
 * collect and at top level. State() returns those flags in that order, and exactly one is true in
 * each tuple expected here. Starting raises upgradingLv above curLv, collecting brings curLv up to
 * it, and the labels show curLv + 1. The page itself stays locked until a laboratory has finished
 * construction. Tests move the clock first and then step the game, so that the page catches up
 * with the new time.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Tabs.ResearchMissionPages;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class ResearchTabTests
{
    [Fact]
    public void ThePageOpensWithTheLaboratoryThenAResearchIsStartedRunsDownAndIsCollected()
    {
        using var t = new TabsGame();
        t.ClickTab("ResearchTab");
        t.Settle();
        AssertLocked(t, true);
        Assert.Equal("연구소 건설 후 연구할 수 있습니다.", t.Driver.Text(Research + "/Locked/Text"));

        // A laboratory under construction does not open the page yet.
        (t.Game.User.coin, t.Game.User.resource) = (100_000, 100_000);
        var lab = t.Game.Construct(BuildingID.LAB);
        Assert.Equal(0, lab.curLv);
        AssertLocked(t, true);
        // Construction ends only when its time has run out, and the step after it lets the page
        // notice. The items can be looked up once the lock is gone.
        t.Game.Wait(lab.ConstructMetaData!.time);
        t.Game.Step();
        AssertLocked(t, false);
        t.Settle();

        var research = t.Game.Research(ResearchID.COIN_UP);
        var item = t.Driver.ResearchItem(ResearchID.COIN_UP);
        var row = research.ResearchData!;
        Assert.Equal(("코인 생산", "레벨 1", $"코인 생산량 {row.inc_value}% 증가"), (item.titleText.Text, item.levelText.Text, item.descText.Text));
        // This research is priced in resources alone, so the jewel and coin parts are hidden and
        // only the resource label is checked.
        Assert.Equal((false, false, true, "500"), (item.jewelObj.ActiveSelf, item.coinObj.ActiveSelf, item.resObj.ActiveSelf, item.resText.Text));
        Assert.Equal((true, false, false, false), item.State());

        // Time is in seconds while GetLeftTimeStr takes milliseconds: the full time is duration *
        // 1000, and half of it is duration * 500.
        var duration = research.Time;
        // Taken before the click, because the price of 500 is paid at the start and not on
        // collection.
        var resource = t.Game.User.resource;
        t.Driver.Click(item.upgradeBtnObj);
        Assert.Equal((0L, 1L, resource - 500), (research.curLv, research.upgradingLv, t.Game.User.resource));
        Assert.Equal((false, true, false, false), item.State());
        Assert.Equal("레벨 2 연구중..", item.upgradingText.Text);
        Assert.Equal(StringUtil.GetLeftTimeStr(duration * 1000), item.upgradingLeftTimeText.Text);

        t.Game.Wait(duration / 2d);
        Assert.Equal(0.5f, item.gage.FillAmount, 2);
        Assert.Equal(StringUtil.GetLeftTimeStr(duration * 500), item.upgradingLeftTimeText.Text);

        t.Game.Wait(duration / 2d);
        t.Game.Step();
        // Running out of time only offers the collect button; curLv does not rise until it is
        // clicked.
        Assert.Equal((false, false, true, false), item.State());

        t.Driver.Click(item.finishBtnObj);
        Assert.Equal((1L, 1L), (research.curLv, research.upgradingLv));
        // One level up, the boost is inc_value * 2 and the price is the initial one plus a single
        // inc_price.
        Assert.Equal(("레벨 2", $"코인 생산량 {row.inc_value * 2}% 증가", StringUtil.FormatNumber(row.init_price_res + (long)row.inc_price)), (item.levelText.Text, item.descText.Text, item.resText.Text));
        Assert.Equal((true, false, false, false), item.State());
        // Start and collection together count as one research for the mission.
        Assert.Equal(1, t.Game.Mission(MissionID.REASEARCH_COUNT).curProgress);
    }

    [Fact]
    public void AResearchThatRanOutWhileTheGameWasClosedIsCollectedFromItsItemAfterAReload()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.AddStandingBuilding(BuildingID.LAB, 1);
        game.Hud.MoveToResearchTab();
        game.Driver.StepFor(1.5f);
        var duration = game.Research(ResearchID.RES_UP).Time;
        game.Driver.Click(game.Driver.ResearchItem(ResearchID.RES_UP).upgradeBtnObj);
        Assert.Equal(1, game.Research(ResearchID.RES_UP).upgradingLv);

        // The second game starts from what this one saved, so it is paused and closed before it is
        // disposed.
        game.PauseAndClose();
        game.Dispose();
        // The clock moves while no game is open, to one second past the finish time, so no running
        // timer can have completed the research.
        world.Clock.AdvanceSeconds(duration + 1);
        game = world.Open().Launch().StartGame();
        game.Step();
        game.Driver.Click(TabsGame.Bar + "/ResearchTab");
        game.Driver.StepFor(1.5f);

        // Looked up again through the new game's driver; items of the disposed game no longer
        // follow anything.
        var item = game.Driver.ResearchItem(ResearchID.RES_UP);
        Assert.Equal((false, false, true, false), item.State());
        game.Driver.Click(item.finishBtnObj);
        Assert.Equal((1L, 1L), (game.Research(ResearchID.RES_UP).curLv, game.Research(ResearchID.RES_UP).upgradingLv));
        Assert.Equal("레벨 2", item.levelText.Text);
        // The collected level must reach the saved record as well as the screen.
        Assert.Contains("\"curLv\":1", game.SavedRecord, StringComparison.Ordinal);
        game.Dispose();
    }

    [Fact]
    public void AtItsTopLevelAResearchShowsTheDoneMarkAndStillThePriceOfThatLevel()
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.LAB, 1);
        var research = t.Game.Research(ResearchID.REST_UP);
        // Both levels are set alike because a higher upgradingLv would mean a research still
        // running.
        research.curLv = research.upgradingLv = research.ResearchData!.max_lv;
        t.Game.Hud.MoveToResearchTab();
        t.Settle();

        var item = t.Driver.ResearchItem(ResearchID.REST_UP);

        Assert.Equal((false, false, false, true), item.State());
        var row = research.ResearchData;
        // The shown level is one above the stored one, also at the top: a max_lv of 10 would read
        // as level 11.
        Assert.Equal($"레벨 {row.max_lv + 1}", item.levelText.Text);
        Assert.Equal(StringUtil.FormatNumber(research.ResPrice), item.resText.Text);
        // The price keeps its normal colour at the top level.
        Assert.Equal(item.priceColors.normal, item.resText.Color);
        Assert.Equal($"최대 휴식 시간 {row.inc_value * (row.max_lv + 1)}초 증가", item.descText.Text);
    }

    [Fact]
    public void AStartThePlayerCannotPayChangesNothingAndReadsShort()
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.LAB, 1);
        t.Game.Hud.MoveToResearchTab();
        t.Settle();
        var item = t.Driver.ResearchItem(ResearchID.SPEED_UP);
        Assert.Equal((true, false, false, "20"), (item.jewelObj.ActiveSelf, item.coinObj.ActiveSelf, item.resObj.ActiveSelf, item.jewelText.Text));
        // The player starts with fewer than the 20 jewels asked, so the price is already in the
        // short colour before the click.
        Assert.Equal(item.priceColors.shortOf, item.jewelText.Color);

        t.Driver.Click(item.upgradeBtnObj);

        Assert.Equal(0, t.Game.Research(ResearchID.SPEED_UP).upgradingLv);
        Assert.Equal("보석이 부족합니다.", ToastPop.Current?.messageText?.Text);
        // The item still offers the start, so the player can try again once there are jewels.
        Assert.Equal((true, false, false, false), item.State());
    }

    [Fact]
    public void AStepPastItsFinishTimeReadsZeroWithAFullGaugeAndAStepWithoutTimeIsComplete()
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.LAB, 1);
        t.Game.Hud.MoveToResearchTab();
        t.Settle();
        var item = t.Driver.ResearchItem(ResearchID.RES_UP);

        // A record nobody's timer checks: the item alone follows it.
        var stray = new UserResearch { id = ResearchID.RES_UP, curLv = 0, upgradingLv = 1, upgradeFinishTime = t.Game.Clock.UnixMilliseconds - 5000 };
        stray.UpdateData();
        item.Data = stray;
        t.Game.Step();

        // The finish time lies 5000 ms in the past, yet the label stops at zero and does not count
        // below it.
        Assert.Equal("00:00:00", item.upgradingLeftTimeText.Text);
        Assert.Equal(1f, item.gage.FillAmount);
        // The first argument is the time left in milliseconds, the second the whole time in
        // seconds. A whole time of 0 counts as complete instead of dividing by zero.
        Assert.Equal(1f, TabResearchItem.Progress(1000, 0));
        // 90 seconds left of 60 would give 1 - 1.5 = -0.5, which is held at 0.
        Assert.Equal(0f, TabResearchItem.Progress(90_000, 60));
    }

    [Fact]
    public void InEditModeNeitherAResearchNorAMissionClaimStarts()
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.LAB, 1);
        var mission = t.Game.Mission(MissionID.AD);
        mission.curProgress = 1;
        t.Game.Hud.MoveToResearchTab();
        t.Settle();
        var research = t.Driver.ResearchItem(ResearchID.RES_UP);
        t.Game.Hud.tabMainUI.OnClickTab(TabMainUI.MissionTab);
        t.Settle();
        var claim = t.Driver.MissionItem(MissionID.AD);

        t.Game.Game.IsEditMode = true;
        // The handlers are called directly, so the refusal has to come from them or from the game
        // behind them, not from a covered button.
        research.OnClickUpgrade();
        claim.OnClickGet();

        Assert.Equal(0, t.Game.Research(ResearchID.RES_UP).upgradingLv);
        Assert.Equal(1, mission.seq);
    }

    /// <summary>
    /// The boost is inc_value * (lv + 1), so 600 at level 2 gives 1800, and 2.5 keeps its fraction.
    /// A placeholder without an argument or an unclosed brace, on which string.Format throws, must
    /// come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("게임 속도 {0}% 증가", 10f, 0, "게임 속도 10% 증가")]
    [InlineData("최대 휴식 시간 {0}초 증가", 600f, 2, "최대 휴식 시간 1800초 증가")]
    [InlineData("{0}", 2.5f, 0, "2.5")]
    [InlineData("속도 {1} 증가", 10f, 0, "속도 {1} 증가")]
    [InlineData("속도 {0 증가", 10f, 0, "속도 {0 증가")]
    public void TheDescriptionShowsTheBoostOfTheLevelAndABrokenFormatAsWritten(string desc, float inc, long lv, string expected)
    {
        var row = new ResearchData { id = ResearchID.SPEED_UP, desc = desc, inc_value = inc };

        Assert.Equal(expected, TabResearchItem.Describe(row, lv));
    }

    private static void AssertLocked(TabsGame t, bool locked)
    {
        // The lock and the list exclude each other, so both are checked to catch a page that shows
        // both or neither.
        Assert.Equal(locked, t.Driver.IsShown(Research + "/Locked"));
        Assert.Equal(!locked, t.Driver.IsShown(Research + "/Scroll"));
    }
}
