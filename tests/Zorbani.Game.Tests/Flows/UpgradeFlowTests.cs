/*
 * Follows upgrades and missions from request to payout, calling the game's methods directly and
 * stepping frames where the HUD and slots have to catch up. The first test shows that an upgrade
 * ends in two stages: time running out only marks it done, and collecting raises the level and
 * frees the slot. The second compares the two kinds of mission reward while an airport stands.
 */
using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class UpgradeFlowTests
{
    [Fact]
    public void AnUpgradeThatRunsOutKeepsItsSlotAndLightsTheMarkerUntilItIsCollected()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        game.Game.FinishGuideMissionDone(game.Guide(1));
        var row = center.CurUpgradeMetaData!;
        center.curPopulation = row.lock_value; // the step from level 1 opens at this many people
        var coin = game.User.coin;

        Assert.True(game.Game.UpgradeBuilding(center));

        Assert.Equal(coin - row.price_coin, game.User.coin);
        // The slot refers to the building itself, and still does after the time has run out, so an
        // uncollected upgrade keeps the slot occupied.
        Assert.Same(center, game.User.workingSlots[0].BuildingData);
        Assert.Equal((1, 2), (center.curLv, center.upgradingLv));

        game.Wait(row.time);
        game.Step(3);

        Assert.True(center.isUpgradeDone);
        Assert.Equal(1, center.curLv);
        Assert.True(game.Hud.upgradeRedDot!.ActiveSelf);
        Assert.Same(center, game.User.workingSlots[0].BuildingData);
        // The done mark must be in the saved record too, or a reload would lose the finished but
        // uncollected upgrade.
        using (var saved = JsonDocument.Parse(game.SavedRecord))
        {
            Assert.True(saved.RootElement.GetProperty("buildingDatas")[0].GetProperty("isUpgradeDone").GetBoolean());
        }

        Assert.True(game.Game.RequestFinishUpgrade(center));
        // A second request finds nothing left to collect and returns false, so one upgrade cannot
        // raise the level twice.
        Assert.False(game.Game.RequestFinishUpgrade(center));

        Assert.Equal(2, center.curLv);
        Assert.Equal(2, game.ObjectOf(center).ConfettiCount());
        Assert.Equal(2, game.Mission(MissionID.COMMAND_UP).curProgress);
        // The slot and the markers are checked only after another frame has followed the
        // collection.
        game.Step();
        Assert.True(game.User.workingSlots[0].IsEmpty);
        Assert.False(game.Hud.upgradeRedDot.ActiveSelf);
        Assert.True(game.Hud.missionRedDot!.ActiveSelf);
    }

    [Fact]
    public void MissionsPayWithTheAirportBuffAndGuideMissionsPayTheirRow()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        var guide = game.Guide(1);
        Assert.Equal(1f, guide.MissionProgress);

        // The airport is added before the guide mission is paid, so the exact row amounts below
        // prove that its buff leaves guide rewards alone.
        game.AddStandingBuilding(BuildingID.AIRPORT, 3);
        var before = (game.User.coin, game.User.resource, game.User.jewel);
        game.Game.FinishGuideMissionDone(guide);

        var g = guide.missionData!;
        Assert.True(guide.isDone);
        Assert.Equal((before.coin + g.reward_coin, before.resource + g.reward_res, before.jewel + g.reward_jewel), (game.User.coin, game.User.resource, game.User.jewel));

        var mission = game.Mission(MissionID.BUY_COIN);
        var step = mission.missionData!;
        game.Data.ChangeJewel(step.value, false);
        game.Game.RequestBuyCoin(step.value * 100L);
        game.Step();
        // Progress counts the coins bought, not the jewels spent: a step value of 5 would give
        // 500.
        Assert.Equal(step.value * 100L, mission.curProgress);
        Assert.True(game.Hud.missionRedDot!.ActiveSelf);

        // Airport at level 3 with effect_inc 5: rewards times 1.15, cut toward zero.
        var buff = 1f + (game.Data.SpecData.GetBuildingMetaData(BuildingID.AIRPORT)!.effect_inc * 3 / 100f);
        // Balances are read again because the guide reward and the coin purchase have changed them
        // since the first reading.
        before = (game.User.coin, game.User.resource, game.User.jewel);
        game.Game.FinishMissionDone(mission);

        // The cast comes after the multiplication, so each reward loses only its own fraction: 25
        // x 1.15 = 28.75 pays 28.
        Assert.Equal(before.coin + (long)(buff * step.reward_coin), game.User.coin);
        Assert.Equal(before.resource + (long)(buff * step.reward_res), game.User.resource);
        Assert.Equal(before.jewel + (long)(buff * step.reward_jewel), game.User.jewel);
        Assert.Equal(step.seq + 1, mission.seq);
        // Paying moves the mission on to its next step but keeps the progress, so coins already
        // bought count towards that step as well.
        Assert.Equal(step.value * 100L, mission.curProgress);
    }
}
