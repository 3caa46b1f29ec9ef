namespace Zorbani.Game.Services.Ads;

/// <summary>The mobile advertising SDK.</summary>
public interface IAdsProvider
{
    /// <summary>
    /// False when the game runs without the SDK: a rewarded video then counts as loaded and rewards at once, the
    /// interstitial counts as loaded and shows nothing, and no banner is made.
    /// </summary>
    bool IsAvailable { get; }

    /// <summary>The one shared rewarded-video object.</summary>
    IRewardedVideoAd RewardedVideo { get; }

    void Initialize(string appId);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);
}
