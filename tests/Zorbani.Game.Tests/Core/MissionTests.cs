/*
 * Checks how missions and guide missions advance, pay out and react to reports by running the
 * game's rules inside a fixture. Each test builds its own fixture, sets levels or progress
 * directly, calls a report, update or finish method on the game object, and then reads the mission
 * state, the user's balances or the reward popup. Balances start at 1000 coins, 1000 resources and
 * 0 jewels, so an expected total is that start plus the reward.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

// The fixture's missions: step 1 needs 5 (100 coins, 50 resources, 10 jewels), step 2 needs 10 (twice that).
public sealed class MissionTests
{
    /// <summary>
    /// Progress 7 covers step 1, which needs 5, and is carried over rather than reset: against step
    /// 2, which needs 10, it reads as 7 / 10 = 0.7.
    /// </summary>
    [Fact]
    public void CollectingAStepPaysItAndMovesOnKeepingTheProgress()
    {
        using var t = GameFixture.Rules();
        var m = t.Mission(MissionID.RESIDENCE_UP);
        m.curProgress = 7;

        t.Game.FinishMissionDone(m);

        Assert.Equal((1100L, 1050L, 10L), (t.User.coin, t.User.resource, t.User.jewel));
        Assert.Equal((2, 7L, false), (m.seq, m.curProgress, m.isDone));
        Assert.Equal(0.7f, m.MissionProgress);
        Assert.Same(t.Spec.GetMissionData(MissionID.RESIDENCE_UP, 2), m.MissionData);
        Assert.Equal((10L, 100L, 50L), Reward(t));
    }

    /// <summary>
    /// Level 3 at 10 % a level multiplies step 1 by 1.3, so 100 coins, 50 resources and 10 jewels
    /// become 130, 65 and 13, both in the balances and in the popup.
    /// </summary>
    [Fact]
    public void TheAirportRaisesMissionRewardsAndThePopupShowsWhatWasPaid()
    {
        using var t = GameFixture.Rules();
        t.AddBuilding(BuildingID.AIRPORT, 3); // 10 % a level

        t.Game.FinishMissionDone(t.Mission(MissionID.AD));

        Assert.Equal((1130L, 1065L, 13L), (t.User.coin, t.User.resource, t.User.jewel));
        Assert.Equal((13L, 130L, 65L), Reward(t));
    }

    /// <summary>
    /// With no step 3 to move to, the second collect leaves seq at 2 and sets isDone instead. The
    /// later report still adds its 1000 to the progress.
    /// </summary>
    [Fact]
    public void CollectingTheLastStepClosesTheMissionWhoseProgressStillMoves()
    {
        using var t = GameFixture.Rules();
        var m = t.Mission(MissionID.BUY_COIN);
        t.Game.FinishMissionDone(m);
        t.Game.FinishMissionDone(m);

        Assert.Equal((2, true), (m.seq, m.isDone));
        t.Game.ReportBuyCoin(1000);
        Assert.Equal(1000, m.curProgress);
    }

    /// <summary>
    /// Starting from progress 2, the first three rows overwrite it with the building's level, 4,
    /// while the category rows add one upgrade and reach 3.
    /// </summary>
    [Theory]
    [InlineData(BuildingID.COMMAND_CENTER, MissionID.COMMAND_UP, 4)]
    [InlineData(BuildingID.LAB, MissionID.LAB_UP, 4)]
    [InlineData(BuildingID.AIRPORT, MissionID.AIRPORT_UP, 4)]
    [InlineData(BuildingID.VILLAGE, MissionID.RESIDENCE_UP, 3)]
    [InlineData(BuildingID.MALL, MissionID.BUSINESS_UP, 3)]
    [InlineData(BuildingID.MINE, MissionID.RESOURCE_UP, 3)]
    public void ABuildingUpgradeSetsItsKindsLevelOrCountsForItsCategory(BuildingID kind, MissionID mission, long progress)
    {
        using var t = GameFixture.Rules();
        var tab = t.Host.CreateObject("TabMission").AddComponent<TabMission>();
        t.Mission(mission).curProgress = 2;
        // A progress of 9 is above anything the upgrade can produce, so it identifies the
        // population mission at the head of the tab's list.
        t.Mission(MissionID.POPULATION).curProgress = 9;
        var data = t.AddBuilding(kind, 4);

        t.Game.ReportBuildingUpgrade(data);

        Assert.Equal(progress, t.Mission(mission).curProgress);
        Assert.Equal(9, tab.Missions[0].curProgress);
        // The population mission was given progress by the test itself, so it is left out; what
        // remains must be the row's mission alone.
        var touched = t.User.uMissionList.FindAll(m => m.curProgress != 0 && m.id != MissionID.POPULATION);
        Assert.Equal([mission], touched.ConvertAll(m => m.id));
    }

    /// <summary>
    /// With the list emptied, each report has to cope with a mission it cannot find, neither
    /// throwing nor adding an entry.
    /// </summary>
    [Fact]
    public void ReportsOfMissingMissionsChangeNothing()
    {
        using var t = GameFixture.Rules();
        t.User.uMissionList.Clear();

        t.Game.ReportYearUpgrade();
        t.Game.ReportResearchUpgrade();
        t.Game.ReportBuildingUpgrade(t.AddBuilding(BuildingID.VILLAGE, 2));
        t.Game.ReportBuyRes(5);

        Assert.Empty(t.User.uMissionList);
    }

    /// <summary>
    /// Guide progress is derived from current levels and capped at the target. The village still at
    /// level 0 does not count, which leaves guide 2 at 1 of 2.
    /// </summary>
    [Fact]
    public void GuideProgressFollowsTheBuildingsAndResearches()
    {
        using var t = GameFixture.Rules();
        t.AddBuilding(BuildingID.COMMAND_CENTER, 7);
        t.AddBuilding(BuildingID.COMMAND_CENTER, 2);
        t.AddBuilding(BuildingID.VILLAGE, 0);
        t.AddBuilding(BuildingID.VILLAGE, 1);

        t.Game.UpdateGuideMissions();

        Assert.Equal((5L, 1f), (t.Guide(1).curProgress, t.Guide(1).MissionProgress)); // count 1, level 5: the best stands at 7
        Assert.Equal((1L, 0.5f), (t.Guide(2).curProgress, t.Guide(2).MissionProgress)); // two villages at level 1
        Assert.Equal(1L, t.Guide(3).curProgress); // research level 0 counts as 1 of 2
        Assert.Equal(1f, t.Guide(4).MissionProgress); // complete as soon as the research exists
    }

    /// <summary>
    /// The report counts for the mission at once, but curLv is still 0 until Finish, so guide 3
    /// stays at 1. Only the update after Finish sees level 1 and moves it to 2.
    /// </summary>
    [Fact]
    public void AResearchReportComesBeforeTheLevelRisesSoTheGuideCatchesUpLater()
    {
        using var t = GameFixture.Rules();
        var r = t.Research(ResearchID.SPEED_UP);
        (r.upgradingLv, r.isUpgradeDone) = (1, true);

        t.Game.ReportResearchUpgrade();
        r.Finish();

        Assert.Equal(1, t.Mission(MissionID.REASEARCH_COUNT).curProgress);
        Assert.Equal(1L, t.Guide(3).curProgress);
        t.Game.UpdateGuideMissions();
        Assert.Equal(2L, t.Guide(3).curProgress);
    }

    /// <summary>
    /// An AIRPORT at level 5 would raise a mission reward by half, yet the guide pays exactly 300
    /// coins, 200 resources and 7 jewels. The funnel line gives 90,500 ms as 90.5 seconds and ends
    /// in the guide's number.
    /// </summary>
    [Fact]
    public void CollectingAGuidePaysItsRowUnscaledAndSendsTheFunnelStep()
    {
        using var t = GameFixture.Rules();
        t.Host.CreateObject("Analytics").AddComponent<FacebookManager>();
        t.AddBuilding(BuildingID.AIRPORT, 5);
        t.Clock.AdvanceMs(90_500);
        var guide = t.Guide(3);

        t.Game.FinishGuideMissionDone(guide);

        Assert.True(guide.isDone);
        Assert.Equal((1300L, 1200L, 7L), (t.User.coin, t.User.resource, t.User.jewel));
        Assert.Equal((7L, 300L, 200L), Reward(t));
        var funnel = Assert.Single(t.LogLines.Entries, e => e.Message.StartsWith(FacebookManager.FunnelEvent, StringComparison.Ordinal));
        Assert.EndsWith("TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS=90.5 TIME_ELAPSED_SINCE_LAST_STEP_IN_SECONDS=0 STEP=UG_3", funnel.Message);
    }

    /// <summary>
    /// Reads the amounts from the open popup and fails the test if there is none. The order is
    /// jewel, coin, resource, unlike the coin, resource, jewel order of the balance checks.
    /// </summary>
    private static (long Jewel, long Coin, long Res) Reward(GameFixture t)
    {
        var pop = t.Host.FindComponent<GetRewardPop>();
        Assert.NotNull(pop);
        return (pop.jewel, pop.coin, pop.res);
    }
}
