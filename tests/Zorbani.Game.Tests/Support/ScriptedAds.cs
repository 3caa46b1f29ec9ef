/*
 * Hands out ScriptedAdView objects to the code under test and keeps the same instances in creation
 * order, so a test can reach the ad just made and drive its events. The rewarded video is one
 * shared object that exists from the start.
 */
namespace Zorbani.Game.Tests.Support;

/// <summary>An advertising SDK scripted by a test; it keeps every interstitial and banner it made.</summary>
public sealed class ScriptedAds : IAdsProvider
{
    public bool IsAvailable => true;

    public string? AppId { get; private set; }

    public ScriptedRewardedVideo Video { get; } = new();

    public IRewardedVideoAd RewardedVideo => Video;

    public List<ScriptedAdView> Interstitials { get; } = [];

    public List<ScriptedAdView> Banners { get; } = [];

    /// <summary>
    /// The newest interstitial; throws ArgumentOutOfRangeException while none has been created.
    /// </summary>
    public ScriptedAdView Interstitial => Interstitials[^1];

    public void Initialize(string appId) => AppId = appId;

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new ScriptedAdView(adUnitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var ad = new ScriptedAdView(adUnitId) { Size = size, Position = position };
        Banners.Add(ad);
        return ad;
    }
}
