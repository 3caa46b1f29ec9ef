/*
 * Tests when a building may start its next step and what a refusal leaves behind. CanStartUpgrade
 * gives the answer without acting, and UpgradeBuilding acts on the same rules, so the two must
 * agree in each case. A started step takes one slot, raises upgradingLv and costs the price in the
 * row of the current level. A refused one must leave money, levels, slots and the saved record as
 * they were.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

// The fixture's kinds have levels 0..5; every slot is opened so that only the building's own state can refuse.
public sealed class UpgradeStartTests
{
    /// <summary>
    /// Equal levels mean that no step is running, but 0 and 0 is refused all the same, since the
    /// building was never built. With unequal levels the step is running or waits to be collected,
    /// and both refuse.
    /// </summary>
    [Theory]
    [InlineData("idle at 1", 1, 1, false, false, true)]
    [InlineData("idle at 4", 4, 4, false, false, true)]
    [InlineData("under construction", 0, 1, false, false, false)]
    [InlineData("construction run out", 0, 1, true, false, false)]
    [InlineData("never started", 0, 0, false, false, false)]
    [InlineData("upgrading", 2, 3, false, false, false)]
    [InlineData("done, not collected", 2, 3, true, false, false)]
    [InlineData("top level", 5, 5, false, false, false)]
    [InlineData("locked", 2, 2, false, true, false)]
    public void AStepStartsOnlyOnAnIdleBuiltBuildingBelowTheTopWhoseStepIsUnlocked(
        string state, int curLv, int upgradingLv, bool done, bool locked, bool starts)
    {
        using var t = GameFixture.Rules();
        t.User.workingSlots.ForEach(s => s.isOpen = true);
        var data = t.AddBuilding(BuildingID.MALL, curLv);
        (data.upgradingLv, data.isUpgradeDone) = (upgradingLv, done);
        if (locked)
        {
            // The row of the current level describes the step that leaves it, so the lock goes
            // there and not on the next level's row.
            var row = t.Row(BuildingID.MALL, curLv);
            (row.lock_type, row.lock_id, row.lock_value) = (LockType.BUILDING, (int)BuildingID.LAB, 3);
        }

        // Taken before the attempt, and with the saved record, so that a refusal that still writes
        // a save is noticed too.
        var before = (t.User.coin, t.User.resource, t.SavedRecord);

        // Has to come before UpgradeBuilding, which changes the state that is asked about.
        Assert.Equal(starts, t.Data.CanStartUpgrade(data));
        Assert.True(starts == t.Game.UpgradeBuilding(data), state);

        var taken = t.User.workingSlots.FindAll(s => s.BuildingData == data).Count;
        if (starts)
        {
            Assert.Equal((1, curLv + 1), (taken, data.upgradingLv));
            // The player starts with 1000 coins and pays once, at the price of the level being
            // left.
            Assert.Equal(1000 - t.Row(BuildingID.MALL, curLv).price_coin, t.User.coin);
        }
        else
        {
            Assert.Equal((0, upgradingLv, done), (taken, data.upgradingLv, data.isUpgradeDone));
            Assert.Equal(before, (t.User.coin, t.User.resource, t.SavedRecord));
        }
    }

    [Fact]
    public void AConstructionInItsSlotIsNotChargedAgainNorGivenASecondSlot()
    {
        using var t = GameFixture.Rules();
        t.User.workingSlots[1].isOpen = true;
        var data = t.AddBuilding(BuildingID.VILLAGE, 0);
        // Starts the construction directly in the first slot; the second is open and empty, so a
        // lack of slots cannot be the reason for the refusals below.
        t.Data.UpgradeBuiling(t.User.workingSlots[0], data);
        var coin = t.User.coin;

        Assert.True(data.IsConstructing);
        Assert.False(t.Game.UpgradeBuilding(data));
        // Asked twice, so that a first refusal that changed something would show in the second.
        Assert.False(t.Game.UpgradeBuilding(data));

        Assert.Equal(coin, t.User.coin);
        Assert.True(t.User.workingSlots[1].IsEmpty);
        Assert.Equal(1, data.upgradingLv);
    }

    [Fact]
    public void NoRowLocksNothingAndAMissingRowStartsNoStep()
    {
        using var t = GameFixture.Rules();

        Assert.False(t.Data.IsLocked(null));
        Assert.False(t.Data.CanStartUpgrade(null));

        // A level without its design row has no price to pay, and one whose next level has none leads nowhere.
        var data = t.AddBuilding(BuildingID.MINE, 3);
        t.Spec.buildingUpgrades.Remove(t.Row(BuildingID.MINE, 3));
        // The building has to look its rows up again after the table changed, or it could go on
        // using the removed one.
        data.UpdateMetaData();
        var below = t.AddBuilding(BuildingID.MALL, 1);
        t.Spec.buildingUpgrades.Remove(t.Row(BuildingID.MALL, 2));
        below.UpdateMetaData();
        Assert.False(t.Data.CanStartUpgrade(data));
        Assert.False(t.Game.UpgradeBuilding(data));
        Assert.False(t.Data.CanStartUpgrade(below));
        Assert.False(t.Game.UpgradeBuilding(below));
        // Neither refusal may have charged anything, so the starting coins are complete.
        Assert.Equal(1000, t.User.coin);
    }
}
