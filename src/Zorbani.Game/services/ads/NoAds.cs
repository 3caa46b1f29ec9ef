namespace Zorbani.Game.Services.Ads;

/// <summary>
/// No advertising SDK on this machine. The advertising manager then lets a rewarded video reward at once and skips
/// interstitials and banners; the objects handed out here are inert.
/// </summary>
public sealed class NoAds : IAdsProvider
{
    private readonly InertAd ad = new();

    public bool IsAvailable => false;

    public IRewardedVideoAd RewardedVideo => ad;

    public void Initialize(string appId)
    {
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => ad;

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => ad;
}
