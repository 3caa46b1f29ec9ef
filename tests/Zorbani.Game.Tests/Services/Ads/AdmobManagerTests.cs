/*
 * Runs AdmobManager against a scripted SDK whose ads load, play and close only when a test says
 * so. The constructor puts the ids and the provider in place before a manager exists; Started then
 * adds one and steps it, and Loaded also finishes its first video. Reward answers come after a
 * delay, so tests move the clock with PassTime and read what was collected in rewards.
 */
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Ads;

public sealed class AdmobManagerTests : IDisposable
{
    private readonly GameFixture fixture = GameFixture.Platform();
    private readonly ScriptedAds sdk = new();
    private readonly List<bool> rewards = [];

    public AdmobManagerTests()
    {
        // The settings and the provider are static, so they are set anew for each test. Each id is
        // different, so a mix-up between ad kinds would show.
        ServiceSettings.Current = new ServiceSettings
        {
            AdAppId = "app-1",
            AdRewardedVideoId = "unit-video",
            AdInterstitialId = "unit-inter",
            AdBannerId = "unit-banner",
        };
        AdmobManager.Provider = sdk;
    }

    private ScriptedRewardedVideo Video => sdk.Video;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void StartInitialisesAndPreloadsAVideoAndAnInterstitial()
    {
        Started();

        Assert.Equal("app-1", sdk.AppId);
        Assert.Equal(["unit-video"], Video.Loads);
        Assert.Equal("unit-inter", sdk.Interstitial.AdUnitId);
        Assert.Equal(1, sdk.Interstitial.Loads);
    }

    [Fact]
    public void ShowWithoutALoadedVideoRequestsOneAndTheNextShowPlaysIt()
    {
        var ads = Started();

        ads.PlayReward(rewards.Add);
        Assert.Equal(0, Video.Shows);
        // One load came from the start and one from this show, which found nothing to play.
        Assert.Equal(2, Video.Loads.Count);
        Video.FinishLoad();
        ads.PlayReward(rewards.Add);
        Video.WatchToEnd();
        // Longer than the fifth of a second between close and callback.
        fixture.PassTime(0.3f);

        Assert.Equal(1, Video.Shows);
        Assert.Equal([true], rewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CallbackComesAFifthOfASecondAfterTheCloseWithWhetherTheRewardPointWasReached(bool watched)
    {
        var ads = Loaded();

        ads.PlayReward(rewards.Add);
        if (watched)
        {
            Video.WatchToEnd();
        }
        else
        {
            Video.CloseEarly();
        }

        // 0.15 s falls short of the 0.2 s delay and 0.25 s in all is past it. The further second
        // shows that the callback does not come twice.
        fixture.PassTime(0.15f);
        Assert.Empty(rewards);
        fixture.PassTime(0.1f);
        Assert.Equal([watched], rewards);
        fixture.PassTime(1f);
        Assert.Single(rewards);
    }

    [Fact]
    public void EachShowingStartsUnrewarded()
    {
        var ads = Loaded();
        ads.PlayReward(rewards.Add);
        Video.WatchToEnd();
        fixture.PassTime(0.3f);

        // The first showing used up the video, so another has to finish loading before the second
        // can play. A reward flag kept from the first would turn the last answer into true.
        Video.FinishLoad();
        ads.PlayReward(rewards.Add);
        Video.CloseEarly();
        fixture.PassTime(0.3f);

        Assert.Equal([true, false], rewards);
    }

    [Fact]
    public void OnlyTheLastScreensCallbackIsCalled()
    {
        var ads = Loaded();
        var first = new List<bool>();

        ads.PlayReward(first.Add);
        // Asked for while the first showing is still open, so it replaces the waiting callback
        // rather than adding to it.
        ads.PlayReward(rewards.Add);
        Video.WatchToEnd();
        fixture.PassTime(0.3f);

        Assert.Empty(first);
        Assert.Equal([true], rewards);
    }

    [Fact]
    public void ResumeReloadsAVideoOnlyWhenNoneIsLoaded()
    {
        var ads = Started();

        fixture.Host.SetPaused(true);
        fixture.Host.SetPaused(false);
        // The load at start plus one on resume, as the first had not finished. Once a video is
        // ready, the next resume leaves the count at 2.
        Assert.Equal(2, Video.Loads.Count);

        Video.FinishLoad();
        fixture.Host.SetPaused(true);
        fixture.Host.SetPaused(false);
        Assert.Equal(2, Video.Loads.Count);
        Assert.True(ads.CheckRewardBasedVideo());
    }

    [Fact]
    public void ClosedInterstitialIsReplacedByAFreshlyLoadedOne()
    {
        var ads = Started();
        var first = sdk.Interstitial;
        first.FinishLoad();

        Assert.True(ads.CheckAndShowInterstitial());
        first.Close();

        Assert.Equal(1, first.Shows);
        Assert.True(first.Destroyed);
        Assert.Equal(2, sdk.Interstitials.Count);
        Assert.Equal(1, sdk.Interstitial.Loads);
        // The replacement has been requested but has not finished loading, so nothing can be shown
        // yet.
        Assert.False(ads.IsInterstitialAdLoaded());
    }

    [Fact]
    public void InterstitialThatFailedToLoadIsRequestedAgainWhenShowingIsAsked()
    {
        var ads = Started();
        sdk.Interstitial.FinishLoad(success: false);

        Assert.False(ads.CheckAndShowInterstitial());
        ads.ShowInterstitialAd();

        // The start, CheckAndShowInterstitial and ShowInterstitialAd made one each; none was
        // loaded, so none was shown.
        Assert.Equal(3, sdk.Interstitials.Count);
        Assert.All(sdk.Interstitials, i => Assert.Equal(0, i.Shows));
    }

    [Fact]
    public void BannerIsMadeOnceAtTheBottomAndLoadedOnEveryCallUntilDestroyed()
    {
        var ads = Started();

        ads.ShowBanner();
        ads.PlayBanner();
        var banner = Assert.Single(sdk.Banners);
        Assert.Equal(("unit-banner", AdSize.Banner, AdPosition.Bottom), (banner.AdUnitId, banner.Size, banner.Position));
        // Both calls use the same banner and each loads it again.
        Assert.Equal(2, banner.Loads);

        ads.DestroyBanner();
        ads.ShowBanner();
        Assert.True(banner.Destroyed);
        Assert.Equal(2, sdk.Banners.Count);
    }

    [Fact]
    public void DestroyedManagerNoLongerHearsTheSharedVideo()
    {
        var ads = Loaded();
        ads.PlayReward(rewards.Add);
        // The video belongs to the SDK and outlives the manager, so a handler left attached would
        // still be called after the step that follows.
        fixture.Managers.Destroy();
        fixture.Step();

        Video.WatchToEnd();
        fixture.PassTime(0.3f);

        Assert.Empty(rewards);
        Assert.Equal(0, fixture.LogLines.Count(Zorbani.Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void WithoutTheSdkAVideoRewardsAtOnceAndTheOtherKindsDoNothing()
    {
        // Replaces the scripted SDK before Started, so the manager starts with this provider.
        AdmobManager.Provider = new NoAds();
        var ads = Started();

        ads.PlayReward(rewards.Add);

        // No time is passed here: the answer arrives within the call, unlike the delayed one of a
        // real showing.
        Assert.Equal([true], rewards);
        Assert.True(ads.IsRwdAdLoaded());
        Assert.True(ads.CheckRewardBasedVideo());
        Assert.True(ads.IsInterstitialAdLoaded());
        Assert.True(ads.CheckAndShowInterstitial());
        ads.ShowBanner();
        ads.DestroyBanner();
    }

    /// <summary>
    /// Adds the manager and runs one frame, which sends its first requests; nothing is loaded yet.
    /// </summary>
    private AdmobManager Started()
    {
        var ads = fixture.Add<AdmobManager>();
        fixture.Step();
        return ads;
    }

    /// <summary>
    /// Also completes the video requested at start, so the next PlayReward shows it at once.
    /// </summary>
    private AdmobManager Loaded()
    {
        var ads = Started();
        Video.FinishLoad();
        return ads;
    }
}
