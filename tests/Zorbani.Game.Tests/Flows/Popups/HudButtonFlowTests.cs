/*
 * Clicks the HUD's buttons and checks that each opens its popup and that the back key closes it
 * again. Popups collects the live popups of the scene after a click, which is how the tests see
 * what was opened or that nothing was.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class HudButtonFlowTests
{
    [Theory]
    [InlineData("MainUI/SettingButton", typeof(SettingPop))]
    [InlineData("MainUI/ShopButton", typeof(ShopPop))]
    [InlineData("MainUI/SaveButton", typeof(SavePop))]
    [InlineData("MainUI/Currency/Jewel/ShopButton", typeof(ShopPop))]
    [InlineData("MainUI/SlotBar/Body/Slot2/Add", typeof(AddWorkingSlotPop))]
    [InlineData("MainUI/Profile/RankingButton", typeof(LeaderboardPop))]
    public void EachHudButtonOpensItsPopupAndEscapeClosesIt(string button, Type popup)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();

        game.Driver.Click(button);
        // Compares the exact type, and Single also fails when one click opens the popup twice.
        var pop = Assert.Single(Popups(game), p => p.GetType() == popup);
        game.Settle();
        Assert.True(pop.CompleteShow);
        // The popup depends on the slot it was opened for, so the title shows that Slot2 passed on
        // its own number.
        if (pop is AddWorkingSlotPop slot)
        {
            Assert.Equal("지구 패키지 1", slot.titleText!.Text);
        }

        game.Driver.PressBackKey();
        // Closing takes some frames, so the popup is checked only after it has settled.
        game.Settle();
        Assert.True(pop.IsGone());
    }

    [Fact]
    public void TheAddButtonOpensNothingWhileABuildingIsHeld()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        // Set directly without picking up a building, as this flag is the state under test.
        game.Game.IsEditMode = true;

        game.Driver.Click("MainUI/SlotBar/Body/Slot2/Add");

        Assert.DoesNotContain(Popups(game), p => p is AddWorkingSlotPop);
    }

    private static List<UEPopup> Popups(GameFixture game)
    {
        var list = new List<UEPopup>();
        game.Host.FindComponents(list);
        // Leaves out popups that are already destroyed but still turn up in the search.
        return list.FindAll(p => !p.IsDestroyed);
    }
}
