/*
 * Follows a purchase in the sandbox store from the confirming sheet to the jewels, and a receipt
 * that outlived the run that made it. PurchaseManager hands the purchase to a SandboxStore, which
 * keeps a pending receipt until delivery is done, while the server keeps the transaction and its
 * grant. The tests compare the jewel count with the receipts left over, so a lost delivery fails
 * as well as a doubled one.
 */
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class SandboxStoreTests
{
    /// <summary>
    /// The store takes the id as a string; nameof ties it to the enum member the game is asked for.
    /// </summary>
    private const string Pack = nameof(ProductID.zorbani_special_package_1_100);

    [Fact]
    public void APurchaseIsConfirmedOnATestSheetAndDeliveredOnceAgainstItsReceipt()
    {
        using var world = FlowWorld.Online();
        var game = world.Open().Launch().StartGame();
        var purchases = PurchaseManager.Instance!;
        game.Pump(() => purchases.IsLoaded, "the store's catalogue");
        Assert.Equal("₩1,200", purchases.GetProductPrice(Pack));
        var jewels = game.User.jewel;
        var outcomes = new List<(bool Success, string? OrderId)>();
        // The outcome is noted before the game is asked for the product, so a callback that ran
        // twice would leave two outcomes and fail the Single check below.
        void Buy() => purchases.BuyItem(Pack, (ok, order) =>
        {
            outcomes.Add((ok, order));
            game.Game.RequestBuyInAppPurchase(ProductID.zorbani_special_package_1_100);
        });

        Buy();
        var sheet = ShownSheet(game);
        Assert.Equal("테스트 구매", sheet.titleText!.Text);
        Assert.Contains("실제 요금은 청구되지 않습니다.", sheet.messageText!.Text, StringComparison.Ordinal);
        Assert.Equal("스페셜 패키지 1\n₩1,200 (테스트 가격)", sheet.productText!.Text);
        Assert.Equal(("구매 (테스트)", "취소"), (sheet.buyBtnText!.Text, sheet.cancelBtnText!.Text));
        game.Driver.Click(HostDriver.Find(sheet.SceneObject, "Body/CancelButton")!);
        game.Pump(() => game.Logged("Purchase cancelled by the player: '" + Pack + "'"), "the cancel");
        // The cancelled sheet has to be gone before the next purchase, or ShownSheet could return
        // it again and the buy click would land on the wrong one.
        game.Pump(() => game.Host.FindComponent<SandboxPurchaseSheet>() is null, "the sheet to close");
        // A cancel does not reach the callback at all; it is not reported as an outcome with
        // Success false.
        Assert.Empty(outcomes);
        Assert.Equal(jewels, game.User.jewel);

        Buy();
        game.Driver.Click(HostDriver.Find(ShownSheet(game).SceneObject, "Body/BuyButton")!);
        game.Pump(() => outcomes.Count > 0, "the delivery");

        var (success, order) = Assert.Single(outcomes);
        Assert.True(success);
        Assert.StartsWith("ZT-", order, StringComparison.Ordinal);
        // One delivery of this pack is worth 1000 jewels, so a doubled one would show as 2000.
        Assert.Equal(jewels + 1000, game.User.jewel);
        Assert.Empty(((SandboxStore)PurchaseManager.Provider).PendingReceipts);
        // The server answers 409 because the game has already claimed this transaction, which
        // shows that the jewels were granted there and not just added locally.
        world.Post(world.SignInAsTheGame(), "/store/grants", new { transactionId = order }, expectedStatus: 409);
    }

    /// <summary>
    /// Each row gives the receipt's state, whether the server had granted it, whether its stamp
    /// still fits the save, and the deliveries still due. Only a receipt in Delivering whose stamp
    /// no longer fits expects 0: the reward counts as already in the save. With the stamp unchanged
    /// the same state expects 1.
    /// </summary>
    [Theory]
    [InlineData(ReceiptState.Received, false, true, 1)]
    [InlineData(ReceiptState.Received, true, true, 1)]
    [InlineData(ReceiptState.Claimed, true, true, 1)]
    [InlineData(ReceiptState.Delivering, true, true, 1)]
    [InlineData(ReceiptState.Delivering, true, false, 0)]
    public void AReceiptLeftByACrashIsDeliveredExactlyOnce(ReceiptState state, bool serverGranted, bool saveUnchanged, int deliveries)
    {
        using var world = FlowWorld.Online();
        var first = world.Open().Launch();
        first.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        var jewels = first.User.jewel;
        world.Close();

        // What a run that died after the receipt left behind.
        var token = world.SignInAsTheGame();
        var transaction = world.Post(token, "/store/purchases", new { productId = Pack }, expectedStatus: 201).GetProperty("transactionId").GetString()!;
        if (serverGranted)
        {
            world.Post(token, "/store/grants", new { transactionId = transaction });
        }

        // A host without the game writes the receipt into the settings of the same data folder,
        // and is disposed before the runs below open that folder.
        using (var left = new GameHost(new HostOptions { DataFolder = world.DataFolder }))
        {
            var receipts = new SandboxReceipts(left.Settings);
            // Stamp() describes the save as it stands, so the receipt looks as if nothing was
            // saved since; the literal makes the save look changed.
            receipts.Put(new PendingReceipt(transaction, Pack, state, saveUnchanged ? receipts.Stamp() : "0123456789ABCDEF01234567"));
        }

        // The first run settles the receipt and the second proves it stays settled: with one
        // delivery both end at jewels + 1000, not the second at jewels + 2000.
        for (var run = 0; run < 2; run++)
        {
            var game = world.Open().Launch();
            game.Pump(() => PurchaseManager.Instance?.IsLoaded == true && ((SandboxStore)PurchaseManager.Provider).PendingReceipts.Count == 0, "the reconciled receipts");
            // A few more frames give a late or repeated delivery the chance to show before the
            // count is compared.
            game.Step(10);
            Assert.Equal(jewels + (1000 * deliveries), game.User.jewel);
        }
    }

    [Fact]
    public void EveryProductIsNamedOnTheSheetAsTheShopNamesIt()
    {
        // Enum.GetNames goes by the members' values, so the expected names stand in that order.
        var names = Array.ConvertAll(Enum.GetNames<ProductID>(), SandboxPurchaseSheet.ProductName);

        Assert.Equal(["지구 패키지 1", "지구 패키지 2", "지구 패키지 3", "스페셜 패키지 1", "스페셜 패키지 2", "스페셜 패키지 3"], names);
        // An id outside the enum gets a general word for goods, not an exception or the raw id.
        Assert.Equal("상품", SandboxPurchaseSheet.ProductName("store.unknown"));
    }

    /// <summary>
    /// Waits until the sheet is fully shown, since a click during its opening might not count. The
    /// condition assigns the sheet it finds, so the result is not null once the wait ends.
    /// </summary>
    private static SandboxPurchaseSheet ShownSheet(GameFixture game)
    {
        SandboxPurchaseSheet? sheet = null;
        game.Pump(() => (sheet = game.Host.FindComponent<SandboxPurchaseSheet>()) is { CompleteShow: true }, "the test-purchase sheet");
        return sheet!;
    }
}
