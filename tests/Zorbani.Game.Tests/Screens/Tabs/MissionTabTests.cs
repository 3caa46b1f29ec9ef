/*
 * Exercises the mission page from stored progress to labels, order and claims. A test sets
 * curProgress on a mission, opens the page or calls Hud.DataUpdated, and reads the item back
 * through the driver. A claim pays the buffed reward, raises seq and refills the same item with
 * the next step. The list is ordered by progress, with ties in the order of User.uMissionList, so
 * progress has to be set before the page opens or be followed by a refresh.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Tabs.ResearchMissionPages;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class MissionTabTests
{
    [Fact]
    public void AMissionIsClaimedWithTheAirportBuffAndItsItemRefillsInPlaceWithTheNextStep()
    {
        using var t = new TabsGame();
        t.Game.AddStandingBuilding(BuildingID.AIRPORT, 3);
        var mission = t.Game.Mission(MissionID.COMMAND_UP);
        // Step 1 asks for 2, so this fills it exactly and makes the claim available.
        mission.curProgress = 2;
        t.ClickTab("MissionTab");
        t.Settle();

        // Step 1's reward, raised by the airport's effect at level 3, truncated in single precision.
        var rows = t.Game.Data.SpecData.missions.Where(m => m.id == MissionID.COMMAND_UP).ToList();
        // The 3 is the level the airport was added with above. An effect_inc of 5, for example,
        // would give 1 + 15 / 100 = 1.15.
        var buff = 1f + (t.Game.Kind(BuildingID.AIRPORT).MetaData!.effect_inc * 3 / 100f);
        var (jewels, coins, res) = ((long)(buff * rows[0].reward_jewel), (long)(buff * rows[0].reward_coin), (long)(buff * rows[0].reward_res));
        Assert.Same(mission, t.Tabs.tabMission.Missions[0]);
        var item = t.Driver.MissionItem(MissionID.COMMAND_UP);
        Assert.Equal(("사령부 강화", "사령부 레벨 2 달성", "2/2"), (item.titleText.Text, item.descText.Text, item.progressText.Text));
        Assert.Equal((StringUtil.FormatNumber(jewels), StringUtil.FormatNumber(coins), StringUtil.FormatNumber(res)), (item.jewelText.Text, item.coinText.Text, item.resText.Text));
        Assert.Equal((true, false, 1f), (item.getBtn.ActiveSelf, item.getDis.ActiveSelf, item.gage.FillAmount));
        // Read just before the click, so the balances below differ by this one reward only.
        var (jewel, coin, resource) = (t.Game.User.jewel, t.Game.User.coin, t.Game.User.resource);

        t.Driver.Click(item.getBtn);

        Assert.Equal((jewel + jewels, coin + coins, resource + res), (t.Game.User.jewel, t.Game.User.coin, t.Game.User.resource));
        Assert.Equal(2, mission.seq);
        Assert.Same(mission, item.Data);
        // Progress carries over a claim: the same 2 now counts against a goal of 3. rows[1] is
        // taken as step 2, so the spec rows must stand in step order.
        Assert.Equal(("사령부 레벨 3 달성", "2/3", StringUtil.FormatNumber((long)(buff * rows[1].reward_coin))), (item.descText.Text, item.progressText.Text, item.coinText.Text));
        Assert.Equal((false, true), (item.getBtn.ActiveSelf, item.getDis.ActiveSelf));
        Assert.Equal(2f / 3f, item.gage.FillAmount, 3);

        // Short of the goal the item claims nothing, whatever reaches its handler.
        item.OnClickGet();
        Assert.Equal((2, coin + coins), (mission.seq, t.Game.User.coin));
    }

    /// <summary>
    /// The goal is 1000: 990 falls just short, 1000 meets it exactly, and 2500 is two and a half
    /// times the goal, where the gauge must still stop at 1.
    /// </summary>
    [Theory]
    [InlineData(990L, false)]
    [InlineData(1000L, true)]
    [InlineData(2500L, true)]
    public void TheClaimIsOfferedFromFullProgressOnAndTheGaugeNeverOverfills(long progress, bool offered)
    {
        using var t = new TabsGame();
        t.Game.Mission(MissionID.BUY_COIN).curProgress = progress;
        t.Game.Hud.tabMainUI.OnClickTab(TabMainUI.MissionTab);
        t.Settle();

        var item = t.Driver.MissionItem(MissionID.BUY_COIN);

        Assert.Equal((offered, !offered), (item.getBtn.ActiveSelf, item.getDis.ActiveSelf));
        Assert.InRange(item.gage.FillAmount, 0f, 1f);
        Assert.Equal("코인 1K 구매", item.descText.Text);
    }

    /// <summary>
    /// 1.1 * 15 = 16.5 gives 16 and 1.15 * 430 = 494.5 gives 494, so neither is rounded up. An
    /// amount of zero stays zero.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 15, 16L)]
    [InlineData(1.15f, 430, 494L)]
    [InlineData(1f, 0, 0L)]
    public void ARewardIsTheBuffTimesTheAmountWithTheFractionDropped(float buff, int amount, long expected) =>
        Assert.Equal(expected, TabMissionItem.Reward(buff, amount));

    [Fact]
    public void TheMostAdvancedComeFirstAndEqualOnesKeepTheirStoredOrder()
    {
        using var t = new TabsGame();
        // BUY_RES is set before BUY_COIN but expected after it, so the tie follows the stored
        // order and not the order of change. AD leads with a progress of 1, which shows that raw
        // counts are not what is compared.
        t.Game.Mission(MissionID.BUY_RES).curProgress = 500;
        t.Game.Mission(MissionID.AD).curProgress = 1;
        t.Game.Mission(MissionID.BUY_COIN).curProgress = 500;
        t.Game.Hud.tabMainUI.OnClickTab(TabMainUI.MissionTab);
        t.Settle();

        var order = t.Tabs.tabMission.Missions.Select(m => m.id).ToList();
        Assert.Equal([MissionID.AD, MissionID.BUY_COIN, MissionID.BUY_RES], order.Take(3));

        // Unchanged progress keeps the order on every refresh; the rest stand in stored order.
        t.Game.Hud.DataUpdated();
        Assert.Equal(order, t.Tabs.tabMission.Missions.Select(m => m.id));
        // Except keeps the order of its first sequence, so this is the stored order without the
        // three advanced missions.
        var rest = t.Game.User.uMissionList.Select(m => m.id).Except([MissionID.AD, MissionID.BUY_COIN, MissionID.BUY_RES]);
        Assert.Equal(rest, order.Skip(3));
        // The items on screen must follow the sorted list too; the first four cover the three
        // advanced missions and the first of the rest.
        Assert.Equal(order.Take(4), t.Driver.Items<TabMissionItem>(Mission).Select(i => i.Data!.id).Take(4));
    }

    [Fact]
    public void ARefreshKeepsTheListWhereThePlayerScrolledItAndAMissionLeavingRebuildsIt()
    {
        using var t = new TabsGame();
        t.Game.Hud.tabMainUI.OnClickTab(TabMainUI.MissionTab);
        t.Settle();
        t.Driver.Scroll(Mission + "/Scroll", -3f);
        // Gives the scroll time to play out before the offset is read.
        t.Driver.StepFor(0.5f);
        var content = t.Get(Mission + "/Scroll/Content").RectTransform!;
        var offset = content.AnchoredPosition.Y;
        Assert.True(offset > 0f);
        var shown = t.Driver.Items<TabMissionItem>(Mission);

        var year = t.Game.Mission(MissionID.YEAR_PASS);
        year.curProgress = 1;
        t.Game.Hud.DataUpdated();
        t.Game.Step();
        Assert.Equal(offset, content.AnchoredPosition.Y);
        // The item objects stay the same while the missions they show move: YEAR_PASS is now first
        // in the list, above the scrolled view.
        Assert.Equal(shown, t.Driver.Items<TabMissionItem>(Mission));
        Assert.Same(year, t.Tabs.tabMission.Missions[0]);

        // A done mission leaves the list, so the entry count changes and a refill in place is not
        // enough. 13 missions remain.
        t.Game.Mission(MissionID.AD).isDone = true;
        t.Game.Hud.DataUpdated();
        t.Game.Step();
        Assert.Equal(13, t.Tabs.tabMission.listContainer!.Count);
        Assert.DoesNotContain(t.Driver.Items<TabMissionItem>(Mission), i => i.Data!.id == MissionID.AD);
    }
}
