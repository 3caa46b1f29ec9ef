/*
 * Buys offers in the shop popup and checks the balances, the reward popup, the toast and the saved
 * record. Coins and resources are paid in jewels and settle within the click. Packages go through
 * a scripted store, so nothing is granted until the test delivers the purchase. In every case the
 * shop itself stays open.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class ShopFlowTests
{
    // A new player holds 1000 coins and 1000 resources.
    [Theory]
    [InlineData("Coins/Coins1", 9, false, 0, 0)]
    [InlineData("Coins/Coins1", 10, true, 1000, 0)]
    [InlineData("Coins/Coins3", 100_000, true, 10_000_000, 0)]
    [InlineData("Resources/Resources2", 1000, true, 0, 100_000)]
    [InlineData("Resources/Resources3", 99_999, false, 0, 0)]
    public void CoinsAndResourcesAreBoughtWithJewelsOrRefusedWithTheJewelToast(
        string offer, long jewels, bool bought, long coins, long resources)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        // Jewels are granted before the shop opens. The amounts sit at or just below a price, such
        // as 10 and 9 for the offer that costs 10.
        game.Data.ChangeJewel(jewels, false);
        var shop = game.Show(ShopPop.ShowPopup);

        game.Driver.Click("ShopPop/Body/" + offer + "/BuyButton");

        // One jewel buys 100 units, so 10,000,000 coins cost 100,000 jewels. Refused rows list 0
        // coins and 0 resources, which makes the cost 0 and expects unchanged balances.
        var cost = (coins + resources) / 100;
        Assert.Equal((jewels - cost, 1000 + coins, 1000 + resources), (game.User.jewel, game.User.coin, game.User.resource));
        Assert.Equal(bought, game.Host.FindComponent<GetRewardPop>() is not null);
        // A successful purchase must leave no toast, so null is expected there.
        Assert.Equal(bought ? null : "보석이 부족합니다.", GameSteps.Toast);
        Assert.True(shop.Showing);
        if (bought)
        {
            // Looks in the stored record as well, so the spent jewels are known to be saved and
            // not just changed in memory.
            Assert.Contains("\"jewel\":" + (jewels - cost) + ",", game.SavedRecord, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void APackageShowsItsStorePriceAndIsGrantedWhenTheStoreCompletesIt()
    {
        using var world = new FlowWorld();
        var store = new ScriptedStore();
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        var shop = game.Show(ShopPop.ShowPopup);
        Assert.Equal(ScriptedStore.PriceOf(nameof(ProductID.zorbani_special_package_1_1000)), shop.pack2PriceText!.Text);

        game.Driver.Click("ShopPop/Body/Packages/Pack2/BuyButton");
        Assert.Equal(nameof(ProductID.zorbani_special_package_1_1000), Assert.Single(store.Started).ProductId);
        // The click has started the purchase, but the jewels must wait for the store's delivery.
        Assert.Equal(0, game.User.jewel);
        store.Deliver(nameof(ProductID.zorbani_special_package_1_1000));

        // The package adds 2,000,000 to each of the 1000 coins and 1000 resources the player began
        // with, and 10,000 jewels to none.
        Assert.Equal((10_000L, 2_001_000L, 2_001_000L), (game.User.jewel, game.User.coin, game.User.resource));
        Assert.NotNull(game.Host.FindComponent<GetRewardPop>());
        Assert.True(shop.Showing);
    }

    [Fact]
    public void WithoutAStoreThePricesReadUnknownAndARefusedPackageGrantsNothing()
    {
        using var world = new FlowWorld();
        // Initialization fails, so no prices are available and the buttons show "..." instead.
        var store = new ScriptedStore { InitFailure = InitializationFailureReason.PurchasingUnavailable };
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        var shop = game.Show(ShopPop.ShowPopup);

        game.Driver.Click("ShopPop/Body/Packages/Pack1/BuyButton");

        Assert.Equal(["...", "...", "..."], new[] { shop.pack1PriceText!.Text, shop.pack2PriceText!.Text, shop.pack3PriceText!.Text });
        Assert.Equal(0, game.User.jewel);
        Assert.Null(game.Host.FindComponent<GetRewardPop>());
        Assert.True(shop.Showing);
    }
}
