using Zorbani.Game.Screens.Ads;

namespace Zorbani.Game.Services;

/// <summary>A house interstitial: the full-screen card without a reward, closable once its countdown has run out.</summary>
public sealed class HouseInterstitial : HouseFullScreenAd, IInterstitialAd
{
    internal HouseInterstitial(HouseAdInventory inventory, float seconds)
        : base(inventory, seconds)
    {
    }

    protected override HouseAdKind Kind => HouseAdKind.Interstitial;

    public void Load() => LoadNext();

    public void Destroy() => DropCard();
}
