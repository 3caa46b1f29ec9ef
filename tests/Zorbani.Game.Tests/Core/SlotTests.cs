/*
 * Tests the working slots that hold a building while its step runs: which slot is handed out, when
 * it is given back and how the list grows. Each test builds a rules fixture, and the timed ones
 * move its clock by hand. A step enters a slot through UpgradeBuiling. To empty the slot again,
 * the building is first collected with FinishUpgrade and the slot then refreshed with UpdateData,
 * in that order.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

public sealed class SlotTests
{
    private const long Minute = 60_000;

    [Fact]
    public void ANewPlayerHasOneUsableSlotAndASecondStepIsRefusedWithTheToast()
    {
        using var t = GameFixture.Rules();
        var slots = t.User.workingSlots;
        Assert.Equal([(1, true), (2, false)], slots.ConvertAll(s => (s.slotNum, s.isOpen)));

        var slot = t.Data.GetAvailableSlot(Now() + (60 * 1000));
        Assert.Same(slots[0], slot);
        Assert.Null(ToastPop.Current);

        var data = t.AddBuilding(BuildingID.VILLAGE, 1);
        t.Data.UpgradeBuiling(slot, data);
        Assert.Null(t.Data.GetAvailableSlot(Now()));
        Assert.Equal("건설 대열이 부족합니다.", ToastPop.Current?.messageText?.Text);
    }

    [Fact]
    public void AClosedSlotWithTimeTakesAStepThatMayOutlastIt()
    {
        using var t = GameFixture.Rules();
        var closed = t.User.workingSlots[1];
        // Fills the open slot with a mine on its way from level 0 to 1, so the search has to pass
        // it by and reach the closed slot.
        t.User.workingSlots[0].SetBuildingData(t.AddBuilding(BuildingID.MINE, 0));
        t.User.workingSlots[0].buildingData!.upgradingLv = 1;
        closed.expirationTime = Now() + (30 * Minute);

        t.Clock.AdvanceMs(29 * Minute);
        // One of the 30 minutes is left, and that is enough even for the five-minute step started
        // next.
        Assert.Same(closed, t.Data.GetAvailableSlot(Now()));
        var data = t.AddBuilding(BuildingID.VILLAGE, 4); // a 300 s step
        t.Data.UpgradeBuiling(closed, data);

        t.Clock.AdvanceMs(2 * Minute);
        // At 31 minutes the slot's time ran out a minute ago, but a refresh must not drop a
        // building whose step still runs.
        closed.UpdateData();
        Assert.Same(data, closed.BuildingData);

        // With the 2 minutes before, this makes exactly the 300 s of the step, so the building can
        // now be collected.
        t.Clock.AdvanceMs(3 * Minute);
        data.UpdateState();
        data.FinishUpgrade();
        closed.UpdateData();
        Assert.True(closed.IsEmpty);
        Assert.Equal("", closed.buildingUid);
        Assert.False(closed.CanUse);
    }

    /// <summary>
    /// A closed slot is added only while none is closed and there are fewer than four: two open
    /// ones become 3, four stay 4, and a list with a closed one keeps its length.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false }, 2)]
    [InlineData(new[] { true, true }, 3)]
    [InlineData(new[] { true, true, true }, 4)]
    [InlineData(new[] { true, true, true, true }, 4)]
    [InlineData(new[] { true, false, false }, 3)]
    public void OpeningASlotAddsTheNextClosedOneUpToFour(bool[] open, int count)
    {
        using var t = GameFixture.Rules();
        var slots = t.User.workingSlots;
        slots.Clear();
        for (var i = 0; i < open.Length; i++)
        {
            slots.Add(new UserWorkingSlot { slotNum = i + 1, isOpen = open[i] });
        }

        t.Data.CheckWorkingSlots();

        Assert.Equal(count, slots.Count);
        Assert.Equal(Enumerable.Range(1, count), slots.ConvertAll(s => s.slotNum));
        Assert.All(slots.Skip(open.Length), s => Assert.False(s.isOpen));
    }

    [Fact]
    public void AFinishedUpgradeKeepsItsSlotUntilCollected()
    {
        using var t = GameFixture.Rules();
        var slot = t.User.workingSlots[0];
        var data = t.AddBuilding(BuildingID.MALL, 1);
        t.Data.UpgradeBuiling(slot, data);

        t.Clock.AdvanceMs(2 * Minute);
        Assert.Equal(1, data.UpdateState());
        slot.UpdateData();
        Assert.False(slot.CanUse);

        data.FinishUpgrade();
        // Collecting changes the building alone; the slot stays taken until its own UpdateData
        // looks at the building again.
        Assert.False(slot.CanUse);
        slot.UpdateData();
        Assert.True(slot.CanUse);
    }

    [Fact]
    public void AfterLoadingASlotFindsItsBuildingByUidOrIsIdle()
    {
        string record;
        using (var before = GameFixture.Rules())
        {
            var data = before.AddBuilding(BuildingID.MALL, 1);
            before.Data.UpgradeBuiling(before.User.workingSlots[0], data);
            // This uid matches no building of the loaded user, so the slot must come back idle
            // instead of blocked.
            before.User.workingSlots[1].buildingUid = "00000000-0000-0000-0000-000000000000";
            record = SaveRecord.Encode(before.User);
        }

        using var t = GameFixture.Rules(record: record);
        var slots = t.User.workingSlots;

        Assert.Same(t.User.buildingDatas[0], slots[0].BuildingData);
        Assert.True(slots[1].IsEmpty);
        // The slot is still closed, so only time left on it can make it usable.
        t.User.workingSlots[1].expirationTime = long.MaxValue;
        Assert.True(slots[1].CanUse);
    }

    private static long Now() => NetworkManager.NowMilliseconds;
}
