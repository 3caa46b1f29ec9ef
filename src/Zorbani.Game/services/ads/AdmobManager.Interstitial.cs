namespace Zorbani.Game.Services.Ads;

// The interstitial, loaded at start and after every close, and the bottom banner.
public sealed partial class AdmobManager
{
    private IInterstitialAd? interstitial;
    private IBannerAd? bannerView;

    /// <summary>Replaces the interstitial object and loads a new interstitial.</summary>
    public void RequestInterstitial()
    {
        if (!Provider.IsAvailable)
        {
            return;
        }

        DropInterstitial();
        interstitial = Provider.CreateInterstitial(AdInterstitialId);
        interstitial.Closed += RequestInterstitial;
        interstitial.Load();
    }

    public bool IsInterstitialAdLoaded() => !Provider.IsAvailable || interstitial?.IsLoaded == true;

    /// <summary>Shows the interstitial when loaded, else asks for one.</summary>
    public void ShowInterstitialAd() => CheckAndShowInterstitial();

    /// <summary>Shows the interstitial and returns true when loaded; otherwise asks for one and returns false.</summary>
    public bool CheckAndShowInterstitial()
    {
        if (!Provider.IsAvailable)
        {
            return true;
        }

        if (interstitial?.IsLoaded == true)
        {
            interstitial.Show();
            return true;
        }

        RequestInterstitial();
        return false;
    }

    public void PlayBanner() => ShowBanner();

    /// <summary>Creates the bottom banner when there is none, then loads it; every call loads again.</summary>
    public void ShowBanner()
    {
        if (!Provider.IsAvailable)
        {
            return;
        }

        bannerView ??= Provider.CreateBanner(AdBannerdId, AdSize.Banner, AdPosition.Bottom);
        bannerView.Load();
    }

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    private void DropInterstitial()
    {
        if (interstitial is null)
        {
            return;
        }

        interstitial.Closed -= RequestInterstitial;
        interstitial.Destroy();
        interstitial = null;
    }
}
