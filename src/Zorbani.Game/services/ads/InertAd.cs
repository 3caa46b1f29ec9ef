/*
 * Implements the three advertisement interfaces with empty members, so NoAds can hand out one
 * instance for all of them. It holds no state, which makes that sharing harmless.
 */
namespace Zorbani.Game.Services.Ads;

/// <summary>An advertisement that never loads, shows or raises an event: what there is without an advertising SDK.</summary>
public sealed class InertAd : IRewardedVideoAd, IInterstitialAd, IBannerAd
{
    public event Action? Loaded
    {
        // The handler is not stored, so subscribing keeps no subscriber alive.
        add { }
        remove { }
    }

    public event Action<string>? FailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? Opening
    {
        add { }
        remove { }
    }

    public event Action? Started
    {
        add { }
        remove { }
    }

    public event Action<AdReward>? Rewarded
    {
        add { }
        remove { }
    }

    public event Action? Closed
    {
        add { }
        remove { }
    }

    public event Action? LeavingApplication
    {
        add { }
        remove { }
    }

    /// <summary>
    /// AdmobManager's "counts as loaded" comes from testing IsAvailable first, not from here.
    /// </summary>
    public bool IsLoaded => false;

    public void Load(string adUnitId)
    {
    }

    public void Load()
    {
    }

    public void Show()
    {
    }

    public void Destroy()
    {
    }
}
