/*
 * Drives PurchaseManager against a scripted store, from registering the catalogue to granting what
 * was bought. BuyItem only starts a purchase; the result comes later, when the store delivers, and
 * the manager then calls the waiting callback and answers Complete or Pending. Tests that need a
 * special store state set it before Ready, because the store is initialised there. Outcomes passed
 * to the callback collect in a list, so an empty list means that the buyer has heard nothing.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Store;

public sealed class PurchaseManagerTests : IDisposable
{
    /// <summary>
    /// Enum member names double as product ids; as constants they can also be used in the
    /// InlineData rows.
    /// </summary>
    private const string Pack = nameof(ProductID.zorbani_special_package_1_100);
    private const string Earth = nameof(ProductID.zorbani_earth_package_1);

    /// <summary>
    /// Data is left unloaded so that a test can choose the moment of loading, which is what
    /// triggers the store's initialisation.
    /// </summary>
    private readonly GameFixture fixture = GameFixture.Platform(loadData: false);
    private readonly ScriptedStore store = new();
    private readonly List<(bool Success, string? OrderId)> outcomes = [];

    public PurchaseManagerTests() => PurchaseManager.Provider = store;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void CatalogueIsRegisteredOnlyOnceTheDataIsLoaded()
    {
        var purchases = fixture.Add<PurchaseManager>();
        // Several frames pass without data to show that the manager waits for it instead of
        // initialising on its first frame.
        fixture.Step(3);
        Assert.Equal(0, store.Initializations);
        Assert.Equal(PurchaseManager.PriceUnknown, purchases.GetProductPrice(Pack));

        fixture.Load();
        fixture.Step();

        Assert.Equal(1, store.Initializations);
        // The sequences are compared in order, so products must be registered in the order of the
        // enum's values.
        Assert.Equal(Enum.GetNames<ProductID>(), store.Registered.ConvertAll(p => p.Id));
        Assert.All(store.Registered, p => Assert.Equal(ProductType.Consumable, p.Type));
        Assert.Contains("OnInitialized: PASS", fixture.Lines);
        Assert.True(purchases.IsLoaded);
        Assert.Equal(ScriptedStore.PriceOf(Pack), purchases.GetProductPrice(Pack));
        Assert.Equal(PurchaseManager.PriceUnknown, purchases.GetProductPrice("zorbani_unknown"));
    }

    [Fact]
    public void FailedInitialisationLeavesPricesUnknownAndRefusesPurchasesAtOnce()
    {
        store.InitFailure = InitializationFailureReason.AppNotKnown;
        var purchases = Ready();

        purchases.BuyItem(Pack, Record);

        Assert.Contains("OnInitializeFailed InitializationFailureReason:AppNotKnown", fixture.Lines);
        Assert.Contains("BuyProductID FAIL. Not initialized.", fixture.Lines);
        Assert.Equal(PurchaseManager.PriceUnknown, purchases.GetProductPrice(Pack));
        Assert.Empty(store.Started);
        // One entry means the callback ran once, during BuyItem itself, with no order id.
        Assert.Equal([(false, null)], outcomes);
    }

    /// <summary>
    /// The first id is not in the catalogue at all; the second is registered but marked
    /// unavailable. Both must end in the same refusal before the store is asked to start anything.
    /// </summary>
    [Theory]
    [InlineData("zorbani_unknown")]
    [InlineData(Pack)]
    public void UnknownOrUnavailableProductIsRefusedAtOnce(string id)
    {
        store.Unavailable.Add(Pack);
        var purchases = Ready();

        purchases.BuyItem(id, Record);

        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", fixture.Lines);
        Assert.Empty(store.Started);
        Assert.Equal([(false, null)], outcomes);
    }

    [Fact]
    public void CompletedPurchaseReachesTheCallbackWithItsOrderAndIsAnsweredComplete()
    {
        ServiceSettings.Current = new ServiceSettings { PurchasePayload = "payload-9" };
        var purchases = Ready();

        purchases.BuyItem(Pack, Record);
        Assert.Equal([(Pack, "payload-9")], store.Started);
        // The store has accepted the purchase but delivered nothing, so the callback must not have
        // run yet.
        Assert.Empty(outcomes);
        store.Deliver(Pack);

        Assert.Equal([(true, "T-1")], outcomes);
        Assert.Equal([PurchaseProcessingResult.Complete], store.Answers);
        // Only the last three lines are compared, in order, which leaves the start-up log out of
        // the check.
        Assert.Equal(
            ["Purchasing product asychronously: '" + Pack + "'", "ProcessPurchase: Product: '" + Pack + "'", "PostPurchase " + Pack],
            fixture.Lines.GetRange(fixture.Lines.Count - 3, 3));
    }

    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, LogLevel.Info, "Purchase cancelled by the player: 'store." + Pack + "'")]
    [InlineData(PurchaseFailureReason.PaymentDeclined, LogLevel.Warning, "OnPurchaseFailed: FAIL. Product: 'store." + Pack + "', PurchaseFailureReason: PaymentDeclined")]
    public void StoreFailureIsLoggedAndTheScreenHearsNothing(PurchaseFailureReason reason, LogLevel level, string line)
    {
        var purchases = Ready();

        purchases.BuyItem(Pack, Record);
        store.Fail(Pack, reason);

        Assert.True(fixture.LogLines.Contains(line, level), string.Join("\n", fixture.Lines));
        // The reason is part of the predicate, so this only has force for the cancelled row; a
        // declined payment is expected to log FAIL.
        Assert.DoesNotContain(fixture.Lines, l => l.Contains("FAIL", StringComparison.Ordinal) && reason == PurchaseFailureReason.UserCancelled);
        Assert.Empty(outcomes);
    }

    [Fact]
    public void DeliveredIdThatIsNoProductFailsTheWaitingCallback()
    {
        var purchases = Ready();
        purchases.BuyItem(Pack, Record);

        store.Deliver("zorbani_other_game_item");

        Assert.Contains("ProcessPurchase: FAIL", fixture.Lines);
        // The buyer is told of the failure, yet the store still gets Complete, so an unrecognised
        // id is not left pending.
        Assert.Equal([(false, (string?)null)], outcomes);
        Assert.Equal([PurchaseProcessingResult.Complete], store.Answers);
    }

    [Fact]
    public void OnlyTheLatestPurchaseCallbackIsCalled()
    {
        var purchases = Ready();
        var first = new List<bool>();

        purchases.BuyItem(Pack, (ok, _) => first.Add(ok));
        // The second call replaces the waiting callback, so the single delivery below reaches
        // Record and not the first lambda.
        purchases.BuyItem(Pack, Record);
        store.Deliver(Pack);

        Assert.Empty(first);
        Assert.Single(outcomes);
    }

    [Fact]
    public void WithoutAStoreEveryPurchaseSucceedsAtOnce()
    {
        // Replaces the scripted store set by the constructor, and must come before Ready
        // initialises the provider.
        PurchaseManager.Provider = new NoStore();
        var purchases = Ready();

        purchases.BuyItem(Earth, Record);

        Assert.Equal([(true, "")], outcomes);
        Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", fixture.Lines);
        Assert.False(purchases.IsLoaded);
        Assert.Equal(PurchaseManager.PriceUnknown, purchases.GetProductPrice(Earth));
    }

    [Fact]
    public void PurchaseOfAnEarlierRunIsGrantedAtInitialisation()
    {
        // Queued before Ready, so the delivery happens during initialisation, when no callback is
        // waiting; the goods must go straight to the player's data.
        store.PendingFromLastRun.Add(Earth);
        Ready();

        Assert.Equal([PurchaseProcessingResult.Complete], store.Answers);
        Assert.Contains("PostPurchase " + Earth + " granted without a waiting screen", fixture.Lines);
        Assert.DoesNotContain("ProcessPurchase: FAIL", fixture.Lines);
        Assert.Equal(3000, fixture.User.jewel);
        Assert.True(fixture.User.workingSlots[1].isOpen);
    }

    [Fact]
    public void PurchaseOfAnotherProductThanTheOneBeingBoughtIsGrantedAsItself()
    {
        var purchases = Ready();
        purchases.BuyItem(Earth, Record);

        store.Deliver(Pack);

        // Earth's callback stays silent because Pack arrived. The coins rise from 1000 to 101000,
        // while the jewels stay short of the 3000 that Earth leads to and slot 1 remains closed.
        Assert.Empty(outcomes);
        Assert.Equal(1000, fixture.User.jewel);
        Assert.Equal(1000 + 100_000, fixture.User.coin);
        Assert.False(fixture.User.workingSlots[1].isOpen);
    }

    [Fact]
    public void PurchaseArrivingBeforeThePlayersDataIsKeptPendingForTheStore()
    {
        // Ready would load the data, so the manager is added alone and ProcessPurchase is called
        // directly. With no user data to credit, it must answer Pending.
        var purchases = fixture.Add<PurchaseManager>();
        fixture.Step();

        var answer = purchases.ProcessPurchase(new PurchaseEvent(new StoreProduct(Earth, "store." + Earth, "", true)));

        Assert.Equal(PurchaseProcessingResult.Pending, answer);
        Assert.Null(fixture.Data.UserData);
    }

    [Fact]
    public void ThePurchaseManagerThatFollowsAnEndedOneHearsTheStoreAndNoneInBetweenKeepsThePurchasePending()
    {
        // The manager gets an object of its own so that it can be destroyed while the host and the
        // store live on.
        var firstObject = fixture.Host.CreateObject("FirstRun");
        firstObject.AddComponent<PurchaseManager>();
        fixture.Load();
        fixture.Step();
        firstObject.Destroy();
        fixture.Step();

        // No manager is alive to grant this delivery, so the store must hear Pending and the coins
        // must stay at 1000.
        store.Deliver(Pack);
        Assert.Equal([PurchaseProcessingResult.Pending], store.Answers);
        Assert.Equal(1000, fixture.User.coin);

        var second = fixture.Host.CreateObject("SecondRun").AddComponent<PurchaseManager>();
        fixture.Step();
        second.BuyItem(Pack, Record);
        store.Deliver(Pack);

        // The second manager takes over the store already initialised. Its order is T-2 because
        // the unanswered delivery above used the first number.
        Assert.Equal(1, store.Initializations);
        Assert.Equal((true, "T-2"), Assert.Single(outcomes));
        Assert.Equal(PurchaseProcessingResult.Complete, store.Answers[^1]);
    }

    /// <summary>
    /// Adds the manager, loads the data and steps one frame, after which the store has been
    /// initialised, whether it succeeded or failed.
    /// </summary>
    private PurchaseManager Ready()
    {
        var purchases = fixture.Add<PurchaseManager>();
        fixture.Load();
        fixture.Step();
        return purchases;
    }

    private void Record(bool success, string? orderId) => outcomes.Add((success, orderId));
}
