/*
 * Checks the bar of working slots: what each slot shows while it is free, busy, rented or not yet
 * open, and how the bar folds and takes taps. State reduces a slot item to one word from its
 * active objects, so a test can compare the whole bar at once. Time is moved with Wait, and a Step
 * afterwards lets the bar pick up the change. List indexes start at 0, so workingSlots[1] is the
 * data behind slot2.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Support.GameSteps;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class SlotBarTests
{
    /// <summary>
    /// The first match wins, so the order matters: a hidden item is reported as hidden whatever its
    /// children say, and the add button comes before anything the slot holds. The last word is left
    /// for an item with none of these objects active.
    /// </summary>
    private static string State(MainWorkingSlotItem item) =>
        !item.SceneObject.ActiveSelf ? "hidden"
        : item.addObj.ActiveSelf ? "add"
        : item.emptyObj.ActiveSelf ? "free"
        : item.constructObj.ActiveSelf ? "construct"
        : item.upgradeObj.ActiveSelf ? "upgrade"
        : "building";

    [Fact]
    public void AConstructionCountsDownInItsSlotAndTheSlotFreesOnceItIsBuilt()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var bar = game.Hud.slotUI;
        // A new game has one open slot; the next one offers to be added and the rest stay hidden.
        Assert.Equal(("free", "add", "hidden", "hidden"), (State(bar.slot1), State(bar.slot2), State(bar.slot3), State(bar.slot4)));
        Assert.Equal("", bar.slot1.timeText.Text);

        // A village takes under a minute to build; the slot counts it down to the last ten seconds.
        var village = game.Construct(BuildingID.VILLAGE);
        var time = (int)village.ConstructMetaData!.time;
        // Both bounds serve the checks below: under 60 the time fits the seconds field with two
        // digits, and from 11 up the wait of time - 10 is at least one second.
        Assert.InRange(time, 11, 59);
        game.Step();
        Assert.Equal(("construct", $"00:00:{time}", 0f), (State(bar.slot1), bar.slot1.timeText.Text, bar.slot1.constructGage.FillAmount));

        game.Wait(time - 10);
        Assert.Equal("00:00:10", bar.slot1.timeText.Text);
        // With a build time of 30 seconds, for example, 20 have passed and the gauge stands at 20
        // / 30 = 0.667.
        Assert.Equal((time - 10f) / time, bar.slot1.constructGage.FillAmount, 3);

        game.Wait(10);
        game.Step();
        Assert.Equal("free", State(bar.slot1));
    }

    [Fact]
    public void AFinishedUpgradeReadsDoneUntilItIsCollected()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 10);
        var item = game.Hud.slotUI.slot1;
        game.Step();
        Assert.Equal(("upgrade", "00:00:10"), (State(item), item.timeText.Text));

        game.Wait(10);
        game.Step(3);
        // The time is up but the slot is not free: it stays on the upgrade with a full gauge until
        // the player collects it.
        Assert.Equal(("upgrade", "완료", 1f), (State(item), item.timeText.Text, item.upgradeGage.FillAmount));

        Assert.True(game.Game.RequestFinishUpgrade(center));
        game.Step(2);
        Assert.Equal("free", State(item));
    }

    [Fact]
    public void RentedSlotsShowTheirTimeAndOnlyTheAddButtonOnceItHasRunOut()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var item = game.Hud.slotUI.slot2;
        // Renting 30 minutes opens slot 2, which then shows the remaining rent while it is free.
        game.Game.AddWorkingSlotTimeMins(30);
        game.Step();
        Assert.Equal(("free", "00:30:00"), (State(item), item.timeText.Text));

        // A step started in the rented slot keeps it busy; the bar still shows the add button once the rent is over.
        var center = game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 1);
        center.upgradingLv = 2;
        // One hour in milliseconds, longer than the 30 minutes of rent, so the upgrade is still
        // running when the slot changes below.
        center.upgradeFinishTime = NetworkManager.NowMilliseconds + 3_600_000;
        game.User.workingSlots[1].SetBuildingData(center);
        // 29 of the 30 minutes pass, leaving about 60 seconds of rent; the 61 seconds waited next
        // go just past its end.
        game.Wait(29 * 60);
        Assert.Equal("upgrade", State(item));

        game.Wait(61);
        Assert.Equal(("add", ""), (State(item), item.timeText.Text));
    }

    [Fact]
    public void ASlotGrantedAfterTheFirstBindingShowsWithoutARefresh()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var bar = game.Hud.slotUI;
        Assert.Equal("hidden", State(bar.slot3));

        // Opens slot 2 in the data alone. CheckWorkingSlots then brings in the third slot, and the
        // bar must find it in its next frame without a call to DataUpdated.
        game.User.workingSlots[1].isOpen = true;
        game.Data.CheckWorkingSlots();
        game.Step();

        Assert.Equal(("free", "add"), (State(bar.slot2), State(bar.slot3)));
        // The item must hold the user's own slot object, so later changes to it show in the bar.
        Assert.Same(game.User.workingSlots[2], bar.slot3.SlotData);
    }

    [Fact]
    public void TheToggleFoldsTheBarToItsNarrowButtonAndOpensItAgain()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var bar = game.Hud.slotUI;
        var toggle = bar.btnTweenSizeX.SceneObject.RectTransform!;
        var body = bar.bodyTweenScale.SceneObject;

        game.Tap(SlotBar + "Toggle");
        // Long enough for the fold to finish; the sizes below are compared exactly, so the tweens
        // must land on their end values.
        game.Driver.StepFor(0.3f);
        Assert.False(bar.IsShowing);
        Assert.Equal(34f, toggle.SizeDelta.X);
        Assert.Equal(System.Numerics.Vector3.Zero, body.Transform.LocalScale);
        Assert.Equal(0f, bar.bodyTweenAlpha.Value);
        Assert.True(bar.openImageObj.ActiveSelf);
        Assert.False(bar.closeImageObj.ActiveSelf);

        game.Tap(SlotBar + "Toggle");
        game.Driver.StepFor(0.3f);
        Assert.True(bar.IsShowing);
        Assert.Equal(110f, toggle.SizeDelta.X);
        Assert.Equal(System.Numerics.Vector3.One, body.Transform.LocalScale);
        Assert.False(bar.openImageObj.ActiveSelf);
    }

    [Fact]
    public void SlotTapsDoNothingWhileABuildingIsHeldAndTheAddButtonOnlyClicks()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        // An hour of upgrade keeps slot 1 busy through all the waits, so a tap on it has a
        // building to act on.
        game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 3600);

        game.Tap(SlotBar + "Body/Slot2/Add");
        Assert.Equal(0, game.PopupCount());

        // It opens the slot package instead, whose backdrop keeps taps from the bar until it is closed.
        game.Driver.StepFor(0.5f);
        game.Driver.PressBackKey();
        game.Driver.StepFor(0.5f);

        // The flag alone stands in for a held building, as it is what the slot's tap handling goes
        // by.
        game.Game.IsEditMode = true;
        game.Tap(SlotBar + "Body/Slot1");
        Assert.Equal(0, game.PopupCount());

        // The same tap opens a popup once the flag is cleared, so the earlier one was refused and
        // did not miss the slot.
        game.Game.IsEditMode = false;
        game.Tap(SlotBar + "Body/Slot1");
        Assert.Equal(1, game.PopupCount());
    }
}
