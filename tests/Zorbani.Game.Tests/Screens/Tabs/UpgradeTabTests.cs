/*
 * Drives the upgrade list through a running game: each case sets up buildings, opens the page for
 * their type and reads the item's widgets. Building makes the record for a named State, and
 * ShownItem then opens its page and returns the item bound to it, so the record has to exist
 * first. Two cases go another way: one calls the static Progress calculation directly, the other
 * attaches a bare tab panel in a host where no game was started.
 */
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Layouts.Tabs;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class UpgradeTabTests
{
    /// <summary>
    /// Situations that Building can set up. Upgrading and Constructing expect the same marks and
    /// differ only in the status text.
    /// </summary>
    public enum State
    {
        Upgradable,
        Locked,
        Top,
        Upgrading,
        Done,
        Constructing,
    }

    [Fact]
    public void HigherKindsComeFirstAndBuildingsOfOneKindKeepTheirStoredOrder()
    {
        using var t = new TabsGame();
        // The two IMMIGRATION buildings are added apart, the lower level first, so a tie broken by
        // higher level would swap them and fail.
        var first = t.Game.AddStandingBuilding(BuildingID.IMMIGRATION, 1);
        var village = t.Game.AddStandingBuilding(BuildingID.VILLAGE, 1);
        var second = t.Game.AddStandingBuilding(BuildingID.IMMIGRATION, 2);
        var tower = t.Game.AddStandingBuilding(BuildingID.SKYSCRAPER, 1);
        var station = t.Game.AddStandingBuilding(BuildingID.SPACE_STATION, 1);
        var center = t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 1);

        t.Game.Hud.MoveToUpgradeTab(BuildingType.RESIDENCE);
        Assert.Equal([tower, village, first, second], t.Tabs.tabUpgrade.Entries);
        // A refresh has to give the same order again; an unstable sort could swap the two equal
        // kinds here.
        t.Game.Hud.DataUpdated();
        Assert.Equal([tower, village, first, second], t.Tabs.tabUpgrade.Entries);

        // Switching the category rebuilds the list from other buildings, so the four residences
        // must drop out.
        t.Tabs.tabUpgrade.OnClickTab(0);
        Assert.Equal([station, center], t.Tabs.tabUpgrade.Entries);
    }

    [Theory]
    [InlineData(State.Upgradable)]
    [InlineData(State.Locked)]
    [InlineData(State.Top)]
    [InlineData(State.Upgrading)]
    [InlineData(State.Done)]
    [InlineData(State.Constructing)]
    public void AnItemShowsExactlyTheMarksOfItsBuildingState(State state)
    {
        using var t = new TabsGame();
        var data = Building(t, state);

        var item = ShownItem(t, data);

        // All five marks are compared as one tuple, so a mark wrongly left on fails just as a
        // missing one does.
        var marks = (item.upgradeBtnObj.ActiveSelf, item.upgradeLockedBtnObj.ActiveSelf, item.upgradeFullObj.ActiveSelf, item.upgradingBtnObj.ActiveSelf, item.upgradeDoneObj.ActiveSelf);
        var expected = state switch
        {
            State.Upgradable => (true, false, false, false, false),
            State.Locked => (false, true, false, false, false),
            State.Top => (false, false, true, false, false),
            State.Upgrading or State.Constructing => (false, false, false, true, false),
            _ => (false, false, false, false, true),
        };
        Assert.Equal(expected, marks);
        Assert.Equal("레벨 " + data.curLv, item.levelText.Text);
        Assert.Equal(data.MetaData!.name_kr, item.nameText.Text);
        if (state is State.Upgrading or State.Constructing)
        {
            var text = state == State.Constructing ? StringValues.Common.CONSTRUCTING : StringValues.Common.UPGRADING;
            Assert.Equal(text, item.upgradingStateText.Text);
        }

        // Only the top level hides the price; it stays on for a running or finished upgrade as
        // well.
        Assert.Equal(state != State.Top, item.priceObj.ActiveSelf);
        if (state == State.Locked)
        {
            // The command center made for Locked is held back by population, so its text carries
            // lock_value as the number of people needed.
            Assert.Equal($"인구 {data.CurUpgradeMetaData!.lock_value} 이상", item.lockedConditionText.Text);
        }
    }

    [Fact]
    public void ARunningUpgradeCountsDownAndFillsItsGaugeAsTheClockMoves()
    {
        using var t = new TabsGame();
        var data = Building(t, State.Upgrading);
        var item = ShownItem(t, data);
        // The design row gives the duration in seconds while GetLeftTimeStr takes milliseconds,
        // hence the factor of 1000 below.
        var seconds = data.CurUpgradeMetaData!.time;

        t.Game.Wait(1);

        Assert.Equal(StringUtil.GetLeftTimeStr((seconds - 1) * 1000), item.upgradingLeftTimeText.Text);
        // One second into the step fills 1/seconds of the gauge; a step of 20 seconds would read
        // 0.05.
        Assert.Equal(1f / seconds, item.upgradingProgress.FillAmount, 3);

        // With the second already waited, this puts the clock past the finish time. Time alone
        // only brings up the done mark; RequestFinishUpgrade has to be called before the mark
        // clears and the label reads level 2.
        t.Game.Wait(seconds);
        t.Game.Step();
        Assert.True(item.upgradeDoneObj.ActiveSelf);
        Assert.False(item.upgradingBtnObj.ActiveSelf);

        Assert.True(t.Game.Game.RequestFinishUpgrade(data));
        t.Game.Step();
        Assert.Equal("레벨 2", item.levelText.Text);
        Assert.False(item.upgradeDoneObj.ActiveSelf);
    }

    [Fact]
    public void AStepPastItsFinishTimeReadsZeroAndAFullGaugeNeverMore()
    {
        using var t = new TabsGame();
        // The item comes from a real upgrade, since only a shown item can be stepped, and is then
        // bound to the stray record.
        var item = ShownItem(t, Building(t, State.Upgrading));

        // A record nobody's timer checks: the item alone follows it.
        var stray = t.Game.Data.CreateNewBuildingData(t.Game.Kind(BuildingID.IMMIGRATION));
        (stray.curLv, stray.upgradingLv, stray.upgradeFinishTime) = (1, 2, t.Game.Clock.UnixMilliseconds - 5000);
        stray.UpdateMetaData();
        item.Data = stray;
        t.Game.Step();

        // The finish time lies 5000 ms behind the clock, so the time left is negative. Without a
        // lower bound the text would go below zero and the gauge above 1.
        Assert.Equal("00:00:00", item.upgradingLeftTimeText.Text);
        Assert.Equal(1f, item.upgradingProgress.FillAmount);
    }

    /// <summary>
    /// The cases fit 1 - leftMs / (durationSec * 1000), held between 0 and 1: 15,000 ms left of 30
    /// s gives 0.5, 40,000 ms gives -0.33 and is raised to 0, and -5000 ms gives 1.17 and is cut to
    /// 1. A duration of 0 cannot be divided by and counts as complete.
    /// </summary>
    [Theory]
    [InlineData(-5000L, 30L, 1f)]
    [InlineData(40_000L, 30L, 0f)]
    [InlineData(15_000L, 30L, 0.5f)]
    [InlineData(1000L, 0L, 1f)]
    public void ProgressIsClampedAndAStepWithoutDurationIsComplete(long leftMs, long durationSec, float expected) =>
        Assert.Equal(expected, UpgradeTabItem.Progress(leftMs, durationSec), 4);

    [Fact]
    public void ALevelWithoutADesignRowShowsNoPriceIsNotLockedAndOffersNothing()
    {
        using var t = new TabsGame();
        var data = t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 1);
        // Only the row of the current level is taken away; ShownItem still needs MetaData to pick
        // the page.
        data.curMetaData = null;

        var item = ShownItem(t, data);

        Assert.Equal(("", "", ""), (item.priceCoinText.Text, item.priceResourceText.Text, item.lockedConditionText.Text));
        Assert.False(item.upgradeLockedBtnObj.ActiveSelf);
        Assert.False(item.upgradeBtnObj.ActiveSelf);
    }

    [Fact]
    public void TheLockedButtonOfALevelThatNeedsAnotherBuildingLeadsToItsUpgradePage()
    {
        using var t = new TabsGame();
        // Without the level 3 command center that Building adds for Upgradable, the same building
        // shows the locked button.
        var data = t.Game.AddStandingBuilding(BuildingID.IMMIGRATION, 1);
        var item = ShownItem(t, data);
        Assert.True(item.upgradeLockedBtnObj.ActiveSelf);

        t.Driver.Click(item.upgradeLockedBtnObj);

        // The item was on the residence page, so the click keeps the upgrade tab, index 1, but
        // changes its category to PUBLIC.
        Assert.Equal((1, BuildingType.PUBLIC), (t.Tabs.SelectedTab, t.Tabs.tabUpgrade.SelectedType));
    }

    [Fact]
    public void ATapOnAnItemOpensOneUpgradePopupAndNoneInEditMode()
    {
        using var t = new TabsGame();
        var data = Building(t, State.Upgradable);
        var item = ShownItem(t, data);

        t.Game.Game.IsEditMode = true;
        item.OnClick();
        Assert.Null(BuildingUpradePop.Instance);
        t.Game.Game.IsEditMode = false;

        // The first tap goes through the driver to the item's first child and the second calls
        // OnClick directly, so a handler that did not check for an open popup would make two.
        var card = item.SceneObject.Transform.GetChild(0).SceneObject;
        t.Driver.Click(card);
        item.OnClick();
        t.Game.Step();

        // Gathering every popup in the host lets Single fail on a duplicate, which Instance alone
        // would not reveal.
        var popups = new List<BuildingUpradePop>();
        t.Game.Host.FindComponents(popups);
        Assert.Same(data, Assert.Single(popups).Data);
    }

    [Fact]
    public void TheListTabsWaitForTheSavedStateBeforeTheyFill()
    {
        using var t = GameFixture.Create();
        // The panel hangs on a bare canvas and StartGame is never called, so the tabs are asked to
        // fill before there is a saved state.
        var canvas = t.Host.CreateObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var tabs = TabPanelLayout.Attach(canvas);
        t.Step();

        tabs.MoveToUpgradeTab(BuildingType.PUBLIC);
        tabs.MoveToConstructTab(BuildingType.PUBLIC);
        tabs.DataUpdated();
        t.StepFor(0.5f);

        Assert.Empty(tabs.tabUpgrade.Entries);
        Assert.Empty(tabs.tabConstruct.Entries);
        // Lists could also stay empty because filling them failed, so the log must hold no error
        // either.
        Assert.DoesNotContain(t.LogLines.Entries, static e => e.Level == Engine.Logging.LogLevel.Error);
    }

    /// <summary>
    /// Opens the page of the record's type and settles it before reading, then matches by
    /// reference. Single throws unless exactly one visible item holds the record.
    /// </summary>
    private static UpgradeTabItem ShownItem(TabsGame t, BuildingData data)
    {
        t.Game.Hud.MoveToUpgradeTab(data.MetaData!.type);
        t.Settle();
        return t.Shown<UpgradeTabItem>("Upgrade", CategoryName(data.MetaData.type)).Single(i => i.Data == data);
    }

    /// <summary>
    /// Gives the part of the page name that TabsGame.Shown completes, so RESIDENCE leads to
    /// Upgrade/ResidencePage/Scroll/Content. Types not listed fall to Resource.
    /// </summary>
    private static string CategoryName(BuildingType type) => type switch
    {
        BuildingType.PUBLIC => "Public",
        BuildingType.RESIDENCE => "Residence",
        BuildingType.BUSINESS => "Business",
        _ => "Resource",
    };

    /// <summary>
    /// Returns the one building under test; a command center added beside it only serves to unlock
    /// its next level.
    /// </summary>
    private static BuildingData Building(TabsGame t, State state)
    {
        switch (state)
        {
            case State.Upgradable:
                t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 3);
                return t.Game.AddStandingBuilding(BuildingID.IMMIGRATION, 1);
            case State.Locked:
                return t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 1);
            case State.Top:
                return t.Game.AddStandingBuilding(BuildingID.IMMIGRATION, t.Game.Kind(BuildingID.IMMIGRATION).MetaData!.max_lv);
            case State.Upgrading:
                t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 3);
                var camp = t.Game.ConstructAndFinish(BuildingID.IMMIGRATION);
                Assert.True(t.Game.Game.UpgradeBuilding(camp));
                return camp;
            case State.Done:
                t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 3);
                var done = t.Game.ConstructAndFinish(BuildingID.IMMIGRATION);
                Assert.True(t.Game.Game.UpgradeBuilding(done));
                // Waits exactly the step's duration and leaves out RequestFinishUpgrade, so the
                // upgrade is over but not yet collected.
                t.Game.Wait(done.CurUpgradeMetaData!.time);
                return done;
            // Constructing: the building is started and no time passes, so it is still being
            // built.
            default:
                return t.Game.Construct(BuildingID.IMMIGRATION);
        }
    }
}
