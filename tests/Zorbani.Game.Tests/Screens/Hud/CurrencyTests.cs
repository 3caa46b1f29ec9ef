/*
 * Covers the currency counters of the HUD, from their arithmetic to what the player sees. The step
 * function and the key that decides whether a label needs new text are tested as plain functions.
 * The other tests open a game with buildings and click through the scene, checking labels against
 * the player's balances, popups against the popup count, and the toggle's colours against its
 * state. The shown value trails the balance over several frames, so a check right after a change
 * sees a value in between.
 */
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class CurrencyTests
{
    /// <summary>
    /// The step is the gap divided by 30 in whole numbers: from 2,000 to 31,000 it is 29,000 / 30 =
    /// 966, giving 2,966. From 30,500 the step is 16, below 30,500 / 1,000, so the counter jumps to
    /// the balance. From 0 there is no such threshold, and 100 / 30 moves it to 3.
    /// </summary>
    [Theory]
    [InlineData(1_000, 31_000, 2_000)] // a thirtieth of the gap
    [InlineData(2_000, 31_000, 2_966)]
    [InlineData(30_500, 31_000, 31_000)] // a step under a thousandth of the shown value snaps
    [InlineData(1_000, 1_029, 1_029)] // a gap under 30 closes at once
    [InlineData(1_000, 980, 980)] // a drop of 20 shows at once
    [InlineData(31_000, 1_000, 30_000)]
    [InlineData(1_000_000, 999_000, 999_000)] // a falling step under a thousandth snaps as well
    [InlineData(0, 100, 3)]
    [InlineData(5, 5, 5)]
    public void ACounterClosesAThirtiethOfItsGapAFrameAndSnapsWhenTheStepIsSmall(long shown, long balance, long next)
    {
        Assert.Equal(next, MainCurrenyUI.Approach(shown, balance));
    }

    [Fact]
    public void TheCountersClimbToTheBalancesAndTheToggleSwapsCoinAndResourceForTheDaySProduction()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        game.Step();
        var user = game.User;
        Assert.Equal(StringUtil.FormatNumber(user.jewel), game.Driver.Text(Currency + "Jewel/Amount"));
        Assert.Equal(StringUtil.FormatNumber(user.coin), game.Driver.Text(Currency + "Coin/Amount"));
        Assert.Equal(StringUtil.FormatNumber(user.resource), game.Driver.Text(Currency + "Resource/Amount"));

        var before = user.coin;
        // Adding 30 times the balance makes one frame's step equal to the old balance: with 1,000
        // coins the gap is 30,000, so the counter shows 2,000 next.
        game.Data.ChangeCoin(30 * before, false);
        game.Step();
        var ui = game.Hud.currenyUI;
        Assert.Equal(before + before, ui.curCoin);
        Assert.Equal(StringUtil.FormatNumber(ui.curCoin), game.Driver.Text(Currency + "Coin/Amount"));

        Assert.Equal("하루\n생산", game.Driver.Text(Currency + "PerDayToggle/Label"));
        game.Driver.Click(Currency + "PerDayToggle");
        Assert.True(ui.showPerDay);
        Assert.Equal("+" + StringUtil.FormatNumber(user.CoinPerDay) + "/일", game.Driver.Text(Currency + "Coin/Amount"));
        Assert.Equal("+" + StringUtil.FormatNumber(user.ResPerDay) + "/일", game.Driver.Text(Currency + "Resource/Amount"));
        // The jewel counter has no daily production to show, so the toggle leaves it alone.
        Assert.Equal(StringUtil.FormatNumber(ui.curJewel), game.Driver.Text(Currency + "Jewel/Amount"));

        // The balance counter goes on underneath and shows again when the toggle is turned off.
        game.Step(200);
        Assert.Equal(user.coin, ui.curCoin);
        game.Driver.Click(Currency + "PerDayToggle");
        Assert.Equal(StringUtil.FormatNumber(user.coin), game.Driver.Text(Currency + "Coin/Amount"));
    }

    [Fact]
    public void TheShopSettingsAndSaveButtonsClickAndOpenTheirPopup()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var sounds = Assert.IsType<Zorbani.Engine.Backend.HeadlessAudio>(game.Host.Audio);
        // Drops the sounds made while the game opened, so the count at the end covers just these
        // clicks.
        sounds.ClearEvents();

        foreach (var button in new[] { Currency + "Jewel/ShopButton", "MainUI/SettingButton", "MainUI/ShopButton", "MainUI/SaveButton" })
        {
            game.Driver.Click(button);
            Assert.Equal(1, Zorbani.Game.UIKit.UEPopup.PopupCount);
            // The waits give the popup time to open before the back key and to close before the
            // count is read.
            game.Driver.StepFor(0.3f);
            game.Driver.PressBackKey();
            game.Driver.StepFor(0.3f);
            Assert.Equal(0, Zorbani.Game.UIKit.UEPopup.PopupCount);
        }

        Assert.Equal(0, game.LogLines.Count(Zorbani.Engine.Logging.LogLevel.Error));
        // One click sound for each of the four buttons; closing with the back key must not add
        // another.
        Assert.Equal(4, sounds.Events.Count(e => e == "sfx:button_click"));
    }

    // The label is formatted again only when the text changes; the key must tell every two different texts apart.
    [Theory]
    [InlineData(1_000, 1_009, true)]
    [InlineData(1_000, 1_010, false)]
    [InlineData(999, 1_000, false)]
    [InlineData(0, -5, true)]
    [InlineData(12_345_678, 12_346_000, true)]
    [InlineData(12_345_678, 12_350_000, false)]
    [InlineData(5, 6, false)]
    public void TheShortFormKeyIsTheSameExactlyWhenTheTextIs(long a, long b, bool same)
    {
        // The short form cuts digits off rather than rounding: 12,345,678 and 12,346,000 share a
        // text, while 12,350,000 has the next one.
        Assert.Equal(same, StringUtil.FormatNumber(a) == StringUtil.FormatNumber(b));
        // A key too coarse would leave an old text standing; one too fine would format again for
        // nothing.
        Assert.Equal(same, CounterLabel.ShortFormKey(a) == CounterLabel.ShortFormKey(b));
    }

    // The mouse over a button lights its face; the toggle switched under the mouse keeps its "on" face after it leaves.
    [Fact]
    public void AButtonLightsUnderTheMouseAndThePerDayToggleStaysLitOnceOn()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var toggle = game.Driver.Get(Currency + "PerDayToggle");
        var face = toggle.GetComponent<Zorbani.Engine.UI.Image>()!;
        var rest = face.Color;
        var away = new System.Numerics.Vector2(360f, 200f);

        game.Driver.MoveTo(Zorbani.Testing.HostDriver.CentreOf(toggle));
        Assert.True(face.Color.r > rest.r && face.Color.b > rest.b);
        game.Driver.MoveTo(away);
        Assert.Equal(rest, face.Color);

        // The click leaves the mouse on the toggle, so it is moved away before the resting colour
        // is read.
        game.Driver.Click(toggle);
        game.Driver.MoveTo(away);
        Assert.Equal(game.Hud.currenyUI.perDayOnColor, face.Color);
        game.Driver.Click(toggle);
        game.Driver.MoveTo(away);
        Assert.Equal(rest, face.Color);
    }
}
