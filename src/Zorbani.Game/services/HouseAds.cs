namespace Zorbani.Game.Services;

/// <summary>
/// Advertisements of the game's own, drawn by the game: a rewarded video is a full-screen card with a countdown whose
/// reward comes only when the countdown has run out, an interstitial is the same card without a reward, and the
/// banner is a strip at the edge of the screen. A load with nothing to show answers "no fill".
/// </summary>
public sealed class HouseAds : IAdsProvider
{
    private readonly HouseAdOptions options;
    private readonly HouseAdInventory inventory;
    private readonly HouseRewardedVideo video;

    public HouseAds(HouseAdOptions? options = null)
    {
        this.options = options ?? new HouseAdOptions();
        inventory = new HouseAdInventory(this.options.Creatives);
        video = new HouseRewardedVideo(inventory, this.options.RewardedSeconds);
    }

    public bool IsAvailable => true;

    public IRewardedVideoAd RewardedVideo => video;

    public void Initialize(string appId)
    {
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(inventory, options.InterstitialSeconds);

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new HouseBanner(inventory, size, position);
}
