/*
 * Follows the popup that unlocks a working slot, either for good with a paid package or for half
 * an hour with an advertisement. The tests click its buttons, then let a scripted store or video
 * decide when and how the answer comes. A granted slot closes the popup, while a failed purchase
 * or an unfinished video leaves it open. Answers can also arrive after the popup closed or after a
 * cloud load restarted the game, and a paid slot must still be granted then.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class SlotPackageFlowTests
{
    private const string Buy = "AddWorkingSlotPop/Body/Package/BuyButton";
    private const string Ad = "AddWorkingSlotPop/Body/AdButton";

    /// <summary>
    /// Slots 2 to 4 each have their own package. Slot 7 has none and falls back to the first, the
    /// same as slot 2.
    /// </summary>
    [Theory]
    [InlineData(2, ProductID.zorbani_earth_package_1, "지구 패키지 1", "+3000")]
    [InlineData(3, ProductID.zorbani_earth_package_2, "지구 패키지 2", "+5000")]
    [InlineData(4, ProductID.zorbani_earth_package_3, "지구 패키지 3", "+10000")]
    [InlineData(7, ProductID.zorbani_earth_package_1, "지구 패키지 1", "+3000")]
    public void ThePopupOfASlotShowsItsPackageAndPrice(int slotNum, ProductID product, string title, string jewels)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain(() => PurchaseManager.Provider = new ScriptedStore());

        var pop = game.Show(() => AddWorkingSlotPop.ShowPopup(slotNum));

        Assert.Equal((product, title, jewels), (pop.productID, pop.titleText!.Text, pop.jewelAmountText!.Text));
        Assert.Equal(ScriptedStore.PriceOf(product.ToString()), pop.packagePrice!.Text);
    }

    [Fact]
    public void ABoughtPackageOpensTheSlotForGoodWithItsJewelsAndClosesThePopup()
    {
        using var world = new FlowWorld();
        var store = new ScriptedStore();
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        var pop = game.Show(() => AddWorkingSlotPop.ShowPopup(2));

        game.Driver.Click(Buy);
        // Starting the purchase does not close the popup. That waits for the delivery below.
        Assert.True(pop.Showing);
        store.Deliver(nameof(ProductID.zorbani_earth_package_1));
        game.Settle();

        // Slot numbers start at 1 and the list at 0, so slot 2 is at index 1.
        Assert.True(game.User.workingSlots[1].isOpen);
        Assert.Equal(3000, game.User.jewel);
        Assert.True(pop.IsGone());
        Assert.Equal("3K", game.Host.FindComponent<GetRewardPop>()!.jewelText!.Text);
        Assert.Contains("\"slotNum\":2,\"isOpen\":true", game.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void APurchaseBeforeTheStoreIsReadyFailsAtOnceWithTheMessageAndOpensNothing()
    {
        using var world = new FlowWorld();
        var store = new ScriptedStore { InitFailure = InitializationFailureReason.NoProductsAvailable };
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        var pop = game.Show(() => AddWorkingSlotPop.ShowPopup(2));

        game.Driver.Click(Buy);
        game.Settle();

        Assert.Equal("구매에 실패 했습니다.", game.MessageBox()?.messageText?.Text);
        // The purchase is refused before it reaches the store, so the store has no started
        // purchase to answer.
        Assert.Empty(store.Started);
        Assert.False(game.User.workingSlots[1].isOpen);
        Assert.True(pop.Showing);
    }

    [Fact]
    public void AfterACloudLoadRestartsTheGameAPurchaseReachesTheNewPopup()
    {
        using var world = new FlowWorld();
        var store = new ScriptedStore();
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        game.Show(SavePop.ShowPopup);
        // The cloud save comes first because the load needs a copy to find. Accepting that load is
        // what restarts the game.
        game.Driver.Click("SavePop/Body/SaveButton");
        game.Settle();
        game.Driver.Click("SavePop/Body/LoadButton");
        game.Settle();
        game.Driver.Click("MessagePopup/Body/RightButton");
        game.Launch().WaitForStartButton().TapStart();
        game.PumpUntilWorld();

        var pop = game.Show(() => AddWorkingSlotPop.ShowPopup(2));
        game.Driver.Click(Buy);
        store.Deliver(nameof(ProductID.zorbani_earth_package_1));
        game.Settle();

        // The store is initialized once for both runs of the game, so purchases made after the
        // restart depend on that first connection still leading to the current game.
        Assert.Equal(1, store.Initializations);
        // A single Complete answer shows that the purchase was processed once, not once per run.
        Assert.Equal([PurchaseProcessingResult.Complete], store.Answers);
        Assert.True(game.User.workingSlots[1].isOpen);
        Assert.True(pop.IsGone());
    }

    [Fact]
    public void AWatchedAdvertisementLendsTheSlotForHalfAnHourAndOneClosedEarlyLendsNothing()
    {
        using var world = new FlowWorld();
        var ads = new ScriptedAds();
        var game = world.OpenMain(() => AdmobManager.Provider = ads);
        // The video has to be loaded before the button is clicked, and again before the second
        // showing further down.
        ads.Video.FinishLoad();
        var pop = game.Show(() => AddWorkingSlotPop.ShowPopup(2));
        var slot = game.User.workingSlots[1];

        game.Driver.Click(Ad);
        ads.Video.CloseEarly();
        game.Settle();
        Assert.True(pop.Showing);
        // Closing early leaves the expiration at 0, meaning no time was lent.
        Assert.Equal(0, slot.expirationTime);

        ads.Video.FinishLoad();
        game.Driver.Click(Ad);
        ads.Video.WatchToEnd();
        game.Settle();

        // 30 * 60,000 is 1,800,000 milliseconds, counted from the clock's current time.
        Assert.Equal(world.Clock.UnixMilliseconds + (30 * 60_000), slot.expirationTime);
        Assert.True(slot.CanUse);
        // A lent slot is usable through its expiration time alone. isOpen is kept for slots that
        // were bought.
        Assert.False(slot.isOpen);
        Assert.Equal(1, game.Mission(MissionID.AD).curProgress);
        Assert.True(pop.IsGone());
    }

    [Fact]
    public void AnswersAfterThePopupClosedStillGrantAPaidSlotButShowNothing()
    {
        using var world = new FlowWorld();
        var store = new ScriptedStore();
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        var first = game.Show(() => AddWorkingSlotPop.ShowPopup(2));
        game.Driver.Click(Buy);
        // Closes the popup between the start of the purchase and its delivery, which is the gap
        // this test is about.
        game.Driver.PressBackKey();
        game.Settle();
        Assert.True(first.IsGone());

        store.Deliver(nameof(ProductID.zorbani_earth_package_1));
        game.Settle();
        Assert.True(game.User.workingSlots[1].isOpen);

        // A refusal that comes after the popup closed raises no message box.
        var second = game.Show(() => AddWorkingSlotPop.ShowPopup(3));
        store.Unavailable.Add(nameof(ProductID.zorbani_earth_package_2));
        game.Driver.PressBackKey();
        game.Settle();
        // The handler is called directly because the popup is gone and its button can no longer be
        // clicked.
        second.OnClickBuy();
        game.Settle();
        Assert.Null(game.MessageBox());
    }
}
