/*
 * Drives the house ads through the real popup and ad managers and reads their labels back from the
 * scene. One test opens the rewarded card from the rest popup; the other shows the interstitial,
 * closes it and then shows the banner. Both switch the language while an ad is up, so labels
 * already built have to change in place, including the countdown and its finished state.
 */
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Ads;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Ads;

/// <summary>The house ad card and banner, in Korean (the design's words) and in English, also while on screen.</summary>
public sealed class HouseAdTextTests
{
    private const string Card = "HouseAdCard/Body/";

    [Fact]
    public void TheRewardedCardCountsDownAndPromotesInTheLanguage()
    {
        using var t = GameFixture.Popups(new HouseAds(new HouseAdOptions { RewardedSeconds = 5f }));
        t.StepUntilShown(RestPop.ShowPopup(600));
        t.Driver.Click("RestPop/Body/AdButton");
        t.Step();
        var card = t.Host.FindComponent<HouseAdCard>()!;
        // Reads the labels afresh on each call, so one card can be compared before and after the
        // switch.
        string[] Shown() =>
        [
            t.Driver.Text(Card + "Status"), t.Driver.Text(Card + "Warning"), t.Driver.Text(Card + "Badge/Label"),
            t.Driver.Text(Card + "CloseButton/Label"),
        ];
        Assert.Equal(["5초 후 보상", "지금 닫으면 보상을 받을 수 없어요", "광고", "닫기"], Shown());
        // Which creative comes up is left open, so the headline is checked against the whole list.
        Assert.Contains(card.headlineText!.Text, HouseAdCreatives.All.Select(static c => c.Headline.Korean));

        t.SwitchLanguage(Language.English);
        Assert.Equal(["Reward in 5s", "Close now and you get no reward", "Ad", "Close"], Shown());
        // Finding the creative by its headline ties the body to the same one; two creatives
        // sharing a headline would fail here.
        var creative = Assert.Single(HouseAdCreatives.All, c => c.Headline.English == card.headlineText.Text);
        Assert.Equal(creative.Body.English, card.bodyText!.Text);

        // Slightly more than the 5 seconds configured, so the countdown has surely run out.
        t.StepFor(5.2f);
        Assert.Equal("Reward earned!", t.Driver.Text(Card + "Status"));
        t.SwitchLanguage(Language.Korean);
        Assert.Equal("보상 획득!", t.Driver.Text(Card + "Status"));
    }

    [Fact]
    public void TheInterstitialSaysWhenItCanBeClosedAndTheBannerFollowsAChange()
    {
        using var t = GameFixture.Popups(new HouseAds(new HouseAdOptions { InterstitialSeconds = 5f }));
        GameLanguage.Set(Language.English);
        Assert.True(AdmobManager.Instance!.CheckAndShowInterstitial());
        t.Step();
        Assert.Equal("You can close in 5s", t.Driver.Text(Card + "Status"));
        t.SwitchLanguage(Language.Korean);
        Assert.Equal("5초 후 닫을 수 있어요", t.Driver.Text(Card + "Status"));
        t.StepFor(5.2f);
        t.Driver.Click(Card + "CloseMark");
        t.StepFor(0.5f);

        AdmobManager.Instance.ShowBanner();
        t.Step();
        var headline = t.Driver.Text("HouseAdBanner/Strip/Headline");
        var creative = Assert.Single(HouseAdCreatives.All, c => c.Headline.Korean == headline);
        // The banner shows the body with its line breaks turned into spaces, unlike the card.
        Assert.Equal(creative.Body.Korean.Replace('\n', ' '), t.Driver.Text("HouseAdBanner/Strip/BodyText"));
        Assert.Equal("광고", t.Driver.Text("HouseAdBanner/Strip/Badge/Label"));

        t.SwitchLanguage(Language.English);
        Assert.Equal(creative.Headline.English, t.Driver.Text("HouseAdBanner/Strip/Headline"));
        Assert.Equal(creative.Body.English.Replace('\n', ' '), t.Driver.Text("HouseAdBanner/Strip/BodyText"));
        Assert.Equal("Ad", t.Driver.Text("HouseAdBanner/Strip/Badge/Label"));
    }
}
