/*
 * Tests the tab that lists the buildings a player can construct, in a game set up by TabsGame. A
 * list is reached by clicking the tab and a category, or by MoveToConstructTab; its items then
 * show counts, prices and locks from the player's construct data and the design rows. Tests that
 * need a special state change that data before the list opens, and call Settle before they click
 * an item.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts.Tabs;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class ConstructTabTests
{
    private static readonly string[] Pages = ["Public", "Residence", "Business", "Resource"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACategoryListsItsKindsInStoredOrderWithCountPriceAndLock(int category)
    {
        using var t = new TabsGame();
        t.ClickTab("ConstructTab");
        t.Driver.Click($"{TabsGame.Page}/Construct/Categories/{Pages[category]}Tab");

        // Categories count from 0 and BuildingType one higher, so Public (0) is type 1.
        var type = (BuildingType)(category + 1);
        var expected = t.Game.User.buildingConstructDatas.FindAll(k => k.MetaData!.type == type);
        Assert.Equal(expected, t.Tabs.tabConstruct.Entries);
        Assert.Equal("sfx:button_click", t.Audio.Events[^1]);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == category, t.Get($"{TabsGame.Page}/Construct/{Pages[i]}Page").ActiveSelf);
        }

        var shown = t.Shown<BuildingItem>("Construct", Pages[category]);
        // Shown may return fewer items than Entries holds, so they are compared with the first
        // shown.Count entries, which still checks the order.
        Assert.Equal(expected.Take(shown.Count), shown.Select(static i => i.Data));
        foreach (var item in shown)
        {
            var kind = item.Data!;
            var row = kind.ConstructMetaData!;
            var locked = t.Game.Data.IsLocked(row);
            Assert.Equal(kind.MetaData!.name_kr, item.nameText.Text);
            Assert.Equal($"0/{kind.MetaData.max_count}", item.countText.Text);
            Assert.Equal(StringUtil.FormatNumber(row.price_coin), item.priceCoinText.Text);
            Assert.Equal(StringUtil.FormatNumber(row.price_resource), item.priceResourceText.Text);
            // A kind with no lock condition has a null guide, which the item shows as an empty
            // text.
            Assert.Equal(StringUtil.GetLockGuide(row) ?? "", item.lockedConditionText.Text);
            Assert.Equal((locked, !locked, false), (item.lockedBtnObj.ActiveSelf, item.buildBtnObj.ActiveSelf, item.doneObj.ActiveSelf));
        }
    }

    /// <summary>
    /// Done and the lock are independent: at the maximum the build button goes in both rows, while
    /// an unmet lock still shows beside the done mark.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKindBuiltToItsMaximumShowsDoneAndNoBuildButton(bool alsoLocked)
    {
        using var t = new TabsGame();
        var camp = t.Game.Kind(BuildingID.IMMIGRATION);
        camp.buildCount = camp.MetaData!.max_count;
        if (alsoLocked)
        {
            camp.ConstructMetaData!.lock_type = LockType.POPULATION;
            camp.ConstructMetaData.lock_value = 1_000_000;
        }

        t.Game.Hud.MoveToConstructTab(BuildingType.RESIDENCE);
        var item = t.Shown<BuildingItem>("Construct", "Residence").Single(i => i.Data == camp);

        Assert.Equal($"{camp.buildCount}/{camp.buildCount}", item.countText.Text);
        Assert.Equal((true, false, alsoLocked), (item.doneObj.ActiveSelf, item.buildBtnObj.ActiveSelf, item.lockedBtnObj.ActiveSelf));
        // IsType asks for the exact class, so a plain BuildingItem in this list would fail.
        Assert.IsType<ResidenceBuildingItem>(item);
    }

    /// <summary>
    /// The mall is locked on IMMIGRATION, a residence. With value 3 that building must reach a
    /// level, so the click leads to the upgrade tab (1); with 0 it only has to be built, so to the
    /// construct tab (0). Either way the list turns to the residence type, not the mall's.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void ALockOnAnotherBuildingLeadsToTheTabThatUnlocksIt(long lockValue, int expectedTab)
    {
        using var t = new TabsGame();
        var mall = t.Game.Kind(BuildingID.MALL).ConstructMetaData!;
        (mall.lock_type, mall.lock_id, mall.lock_value) = (LockType.BUILDING, (int)BuildingID.IMMIGRATION, lockValue);
        t.Game.Hud.MoveToConstructTab(BuildingType.BUSINESS);
        t.Settle();
        var item = t.Shown<BuildingItem>("Construct", "Business").Single(i => i.Data!.id == BuildingID.MALL);
        Assert.True(item.lockedBtnObj.ActiveSelf);

        t.Driver.Click(item.lockedBtnObj);

        Assert.Equal(expectedTab, t.Tabs.SelectedTab);
        // The cast gives the conditional a common type, since the two tab classes do not convert
        // to each other.
        var list = expectedTab == 0 ? (CategoryTab)t.Tabs.tabConstruct : t.Tabs.tabUpgrade;
        Assert.Equal(BuildingType.RESIDENCE, list.SelectedType);
    }

    /// <summary>
    /// A population lock names no building to go to, so the click sounds and the tab and category
    /// stay.
    /// </summary>
    [Fact]
    public void APopulationLockOnlyClicks()
    {
        using var t = new TabsGame();
        t.Game.Hud.MoveToConstructTab(BuildingType.BUSINESS);
        t.Settle();

        // The hotel is last, below the view: the wheel brings it up.
        t.ScrollList("Construct", "Business", -10f);
        var hotel = t.Shown<BuildingItem>("Construct", "Business").Single(i => i.Data!.id == BuildingID.HOTEL);
        // Counted after the scroll, so only the sounds of the click are compared.
        var sounds = t.Audio.Events.Count;

        t.Driver.Click(hotel.lockedBtnObj);

        Assert.Equal("인구 1.5K 이상", hotel.lockedConditionText.Text);
        Assert.Equal(["sfx:button_click"], t.Audio.Events.Skip(sounds));
        Assert.Equal((0, BuildingType.BUSINESS), (t.Tabs.SelectedTab, t.Tabs.tabConstruct.SelectedType));
    }

    /// <summary>
    /// The click puts the game in edit mode with one building in hand. Once editing is finished and
    /// the game has stepped, that building is in buildingDatas and the same item reads 1/1 and
    /// done.
    /// </summary>
    [Fact]
    public void TheBuildButtonPlacesOneBuildingAndNothingMoreWhileItIsHeld()
    {
        using var t = new TabsGame();
        t.ClickTab("ConstructTab");
        t.Settle();
        var items = t.Shown<BuildingItem>("Construct", "Public");
        var center = items[0];

        t.Driver.Click(center.buildBtnObj);
        var held = t.Game.Theme.EditingBuilding;
        Assert.True(t.Game.Game.IsEditMode);
        Assert.Same(center.Data, held!.ConstructData);

        // The page slides away, but a tap that still reaches an item starts nothing.
        center.OnClickConstruct();
        t.Game.Step();
        Assert.Same(held, t.Game.Theme.EditingBuilding);
        Assert.Equal(1000, t.Game.User.coin);

        t.Game.Game.RequestFinishConstructEditing();
        t.Game.Step(2);
        Assert.Single(t.Game.User.buildingDatas);
        Assert.Equal("1/1", center.countText.Text);
        Assert.True(center.doneObj.ActiveSelf);
        // Passes when the page is back in place or already heading there, as the slide may outlast
        // the two steps.
        Assert.True(t.PageAt(TabPanelLayout.ShowPosition) || t.Tabs.TargetPosition == TabPanelLayout.ShowPosition);
    }

    [Fact]
    public void AKindThatCannotBePaidMarksItsPriceShowsTheToastAndStaysOutOfEditMode()
    {
        using var t = new TabsGame();
        t.Game.Data.ChangeCoin(-t.Game.User.coin, false);
        t.ClickTab("ConstructTab");
        t.Settle();

        var center = t.Shown<BuildingItem>("Construct", "Public")[0];
        t.Driver.Click(center.buildBtnObj);

        Assert.False(t.Game.Game.IsEditMode);
        // The null-conditional chain turns a missing toast into a failed comparison instead of an
        // exception.
        Assert.Equal(StringValues.Message.NOT_ENOUGH_COIN, ToastPop.Current?.messageText?.Text);

        // The price the player is short of says so; the one they can pay does not.
        Assert.Equal(center.priceColors.shortOf, center.priceCoinText.Color);
        Assert.Equal(center.priceColors.normal, center.priceResourceText.Color);
    }
}
