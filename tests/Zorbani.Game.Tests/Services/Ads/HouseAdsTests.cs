/*
 * Plays house ads from request to answer: a screen or the manager asks for one, the card comes up,
 * the test steps the clock and closes it, and the outcome is read from the building, the popup or
 * the callback's list. HouseAds has to be the provider early, so it is set before Launch or handed
 * to GameFixture.Popups. Shown runs a frame before it looks for the card, so it follows directly
 * on each press.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Ads;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Support.GameSteps;

namespace Zorbani.Game.Tests.Services.Ads;

/// <summary>The house ads through the screens that ask for them: the reward only once the card's countdown has run out.</summary>
public sealed class HouseAdsTests
{
    private const string Card = "HouseAdCard/Body/";
    /// <summary>
    /// In seconds, the unit in which AddUpgradingBuilding takes its duration here.
    /// </summary>
    private const double Hour = 3600;

    /// <summary>
    /// 14.5 and 15.2 seconds lie on either side of the end of the default countdown.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(14.5f, false)]
    [InlineData(15.2f, true)]
    public void TheUpgradeIsCutOnlyWhenTheCardWasClosedAfterItsCountdown(float watched, bool rewarded)
    {
        using var world = new FlowWorld();
        var game = world.Open();
        AdmobManager.Provider = new HouseAds();
        game.Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 2 * Hour);
        var finish = center.upgradeFinishTime;
        game.OpenPopup(center);

        game.Tap(Accelerations + "AccelAd");
        var card = Shown(game);
        Assert.Equal(HouseAdKind.Rewarded, card.Kind);
        // Takes off two frames already run since the press, one of them in Shown, so the card has
        // been up for about the stated time.
        game.Driver.StepFor(watched - (2 * game.Driver.Frame));
        Assert.Equal(rewarded, card.CountdownDone);
        Assert.Equal(rewarded, game.Driver.IsShown(Card + "CloseButton"));
        Assert.Equal(!rewarded, game.Driver.IsShown(Card + "Warning"));
        // The close mark works before the countdown ends too; closing early only costs the reward.
        game.Tap(Card + "CloseMark");
        game.Driver.StepFor(0.5f);

        Assert.Null(game.Host.FindComponent<HouseAdCard>());
        // The finish time is in milliseconds, so five minutes are 5 * 60,000 = 300,000, while
        // totalAccelTime below counts the same cut as 5.
        Assert.Equal(rewarded ? finish - (5 * 60_000) : finish, center.upgradeFinishTime);
        Assert.Equal(rewarded, center.useAccelAd);
        Assert.Equal(rewarded ? 5 : 0, game.User.totalAccelTime);
        Assert.Equal(0, game.LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void TheRestBonusComesFromASecondCardWatchedToTheEndAfterOneClosedByTheBackKey()
    {
        using var t = GameFixture.Popups(new HouseAds(new HouseAdOptions { RewardedSeconds = 5f }));
        var pop = RestPop.ShowPopup(600);
        t.StepUntilShown(pop);

        t.Driver.Click("RestPop/Body/AdButton");
        var first = Shown(t.Driver);
        // Four of the five seconds, so the back key closes the card without a reward and the popup
        // behind it stays open.
        t.StepFor(4f);
        t.Driver.PressBackKey();
        t.StepFor(0.5f);
        Assert.True(first.IsDestroyed);
        Assert.False(pop.IsDestroyed);
        Assert.False(pop.UseAd);
        Assert.Equal(300, pop.GetCanRestTime());

        // The next creative is ready at once: one press shows it.
        t.Driver.Click("RestPop/Body/AdButton");
        var second = Shown(t.Driver);
        // A different headline shows that the second card carries another creative.
        Assert.NotEqual(first.headlineText!.Text, second.headlineText!.Text);
        t.StepFor(5.1f);
        t.Driver.Click(Card + "CloseButton");
        t.StepFor(0.5f);

        Assert.True(pop.UseAd);
        // The 300 from before plus 3600 for the ad.
        Assert.Equal(3900, pop.GetCanRestTime());
        Assert.False(pop.addBtnObj!.ActiveSelf);
    }

    [Fact]
    public void TheCountdownStandsStillWhileTheGameIsInTheBackground()
    {
        using var t = GameFixture.Popups(new HouseAds(new HouseAdOptions { RewardedSeconds = 5f }));
        var answers = new List<bool>();
        AdmobManager.Instance!.PlayReward(answers.Add);
        var card = Shown(t.Driver);

        t.StepFor(2f);
        t.Host.SetPaused(true);
        // Ten seconds would outlast the whole countdown if it ran on while paused. After 2 of 5
        // seconds about 3 must be left, which the 3.1 seconds below then use up.
        t.StepFor(10f);
        t.Host.SetPaused(false);
        Assert.False(card.CountdownDone);
        Assert.InRange(card.SecondsLeft, 2.5f, 3.1f);

        t.StepFor(3.1f);
        t.Driver.Click(Card + "CloseButton");
        t.StepFor(0.5f);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void WithNothingToShowAPressShowsNoCardAndChangesNothing()
    {
        var failures = new List<string>();
        var ads = new HouseAds(new HouseAdOptions { Creatives = [] });
        // Attached before the fixture is made, so the failed request at start is counted as well
        // as the one caused by the press.
        ads.RewardedVideo.FailedToLoad += failures.Add;
        using var t = GameFixture.Popups(ads);
        var pop = RestPop.ShowPopup(600);
        t.StepUntilShown(pop);

        t.Driver.Click("RestPop/Body/AdButton");
        t.StepFor(1f);

        Assert.Null(t.Host.FindComponent<HouseAdCard>());
        Assert.Equal(["no fill", "no fill"], failures);
        Assert.False(pop.UseAd);
        Assert.True(pop.addBtnObj!.ActiveSelf);
        // Only the rest popup is open, so the failed press brought up no message box.
        Assert.Equal(1, Zorbani.Game.UIKit.UEPopup.PopupCount);
    }

    [Fact]
    public void TheInterstitialClosesOnlyAfterItsCountdownAndTheBannerSitsAtTheBottomUntilDestroyed()
    {
        using var t = GameFixture.Popups(new HouseAds());
        var ads = AdmobManager.Instance!;

        Assert.True(ads.CheckAndShowInterstitial());
        var card = Shown(t.Driver);
        Assert.Equal(HouseAdKind.Interstitial, card.Kind);
        Assert.False(t.Driver.IsShown(Card + "CloseMark"));
        // Pressed during the countdown, the back key must not close an interstitial, unlike a
        // rewarded card.
        t.Driver.PressBackKey();
        t.StepFor(4.5f);
        Assert.False(card.IsDestroyed);
        // Brings the total to just over five seconds, when the close mark can be clicked.
        t.StepFor(0.6f);
        t.Driver.Click(Card + "CloseMark");
        t.StepFor(0.5f);
        Assert.True(card.IsDestroyed);
        // Closing one interstitial has already made the next one ready.
        Assert.True(ads.IsInterstitialAdLoaded());

        ads.ShowBanner();
        t.Step();
        var strip = t.Driver.Get("HouseAdBanner/Strip").RectTransform!.GetScreenRect();
        Assert.InRange(strip.Y, 1f, 30f);
        Assert.InRange(strip.Center.X, (t.Host.Screen.Width / 2f) - 1f, (t.Host.Screen.Width / 2f) + 1f);
        // Which creative the banner picks is left open; its headline only has to be one of the
        // known ones.
        Assert.Contains(t.Driver.Text("HouseAdBanner/Strip/Headline"), HouseAdCreatives.All.Select(static c => c.Headline.Current));
        ads.DestroyBanner();
        // The banner is looked for only after a frame, in which its removal can take effect.
        t.Step();
        Assert.Null(t.Driver.Find("HouseAdBanner"));
    }

    private static HouseAdCard Shown(GameFixture game) => Shown(game.Driver);

    /// <summary>
    /// Steps one frame so that a card just asked for can appear, and throws if none is up, which
    /// stops a test at the press that failed.
    /// </summary>
    private static HouseAdCard Shown(HostDriver driver)
    {
        driver.Step();
        return driver.Host.FindComponent<HouseAdCard>() ?? throw new InvalidOperationException("No house ad card is up.");
    }
}
