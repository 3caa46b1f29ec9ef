/*
 * Calls the game's purchase requests directly, without the shop or slot popups, and checks what
 * they change. The requests cover coins and resources paid with jewels, store packages, and slot
 * time earned from an advertisement. Results are read from the user's balances, mission progress,
 * slot list and saved record. Each test launches a new game first, whose player starts with 1000
 * coins and 1000 resources.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class PurchaseFlowTests
{
    /// <summary>
    /// The price is cut down to whole jewels, so 150 coins cost 1 jewel. Zero and negative amounts
    /// are refused even though the player has enough jewels.
    /// </summary>
    [Theory]
    [InlineData(1000, 9, false, 0)]
    [InlineData(1000, 10, true, 10)]
    [InlineData(150, 1, true, 1)]
    [InlineData(0, 5, false, 0)]
    [InlineData(-1000, 5, false, 0)]
    public void CoinsBoughtWithJewelsCostAJewelPerHundred(long coins, long jewels, bool bought, long cost)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.Data.ChangeJewel(jewels, false);

        game.Game.RequestBuyCoin(coins);

        Assert.Equal(jewels - cost, game.User.jewel);
        Assert.Equal(1000 + (bought ? coins : 0), game.User.coin);
        Assert.Equal(bought ? coins : 0, game.Mission(MissionID.BUY_COIN).curProgress);
        Assert.Equal(bought, game.Host.FindComponent<GetRewardPop>() is not null);
        // The toast is checked just for positive amounts, since a zero or negative request is not
        // refused for want of jewels.
        if (!bought && coins > 0)
        {
            Assert.Equal("보석이 부족합니다.", ToastPop.Current?.messageText?.Text);
        }
    }

    [Fact]
    public void ResourcesBoughtWithJewelsAreSavedAndCounted()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        // Ten jewels is the exact price of 1000 resources, so the balance ends at 0.
        game.Data.ChangeJewel(10, false);

        game.Game.RequestBuyRes(1000);

        Assert.Equal((0L, 2000L), (game.User.jewel, game.User.resource));
        Assert.Equal(1000, game.Mission(MissionID.BUY_RES).curProgress);
        Assert.Contains("\"resource\":2000", game.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void EarthPackagesOpenTheNextSlotOneByOneUpToFour()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        // The list is fetched once and read after each purchase, so the test relies on the game
        // changing this same list in place.
        var slots = game.User.workingSlots;

        game.Game.RequestBuyInAppPurchase(ProductID.zorbani_earth_package_1);

        Assert.True(game.Logged("RequestBuyInAppPurchase zorbani_earth_package_1"));
        Assert.Equal(3000, game.User.jewel);
        // Opening slot 2 leaves a locked slot 3 behind it, ready for the next package.
        Assert.Equal([true, true, false], slots.Select(s => s.isOpen));
        Assert.Equal(3, slots[2].slotNum);

        game.Game.RequestBuyInAppPurchase(ProductID.zorbani_earth_package_2);
        game.Game.RequestBuyInAppPurchase(ProductID.zorbani_earth_package_3);

        // The three packages add up: 3000 + 5000 + 10,000 = 18,000 jewels.
        Assert.Equal(18000, game.User.jewel);
        // The last package opens slot 4 and adds no locked slot after it.
        Assert.Equal(4, slots.Count);
        Assert.All(slots, s => Assert.True(s.isOpen));
        Assert.Contains("\"slotNum\":4,\"isOpen\":true", game.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void ASpecialPackageGrantsAllThreeCurrenciesAndCountsThePurchases()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();

        game.Game.RequestBuyInAppPurchase(ProductID.zorbani_special_package_1_1000);

        Assert.Equal((10000L, 2_001_000L, 2_001_000L), (game.User.jewel, game.User.coin, game.User.resource));
        // Package contents count toward the buying missions just like coins and resources bought
        // with jewels.
        Assert.Equal(2_000_000, game.Mission(MissionID.BUY_COIN).curProgress);
        Assert.Equal(2_000_000, game.Mission(MissionID.BUY_RES).curProgress);
    }

    [Fact]
    public void SlotTimeFromAnAdvertisementReplacesTheTimeLeft()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var slot = game.User.workingSlots[1];

        game.Game.AddWorkingSlotTimeMins(30);
        Assert.True(slot.CanUse);
        // After 20 of the 30 minutes, 10 are left. The second grant must give 30 minutes from now,
        // not the 40 that adding would give.
        world.Clock.AdvanceSeconds(20 * 60);
        game.Game.AddWorkingSlotTimeMins(30);

        Assert.Equal(world.Clock.UnixMilliseconds + (30 * 60_000), slot.expirationTime);
        Assert.False(slot.isOpen);
        // Moves the clock exactly to the expiration time. The slot is already unusable at that
        // moment, so the limit itself is excluded.
        world.Clock.AdvanceSeconds(30 * 60);
        Assert.False(slot.CanUse);
    }
}
