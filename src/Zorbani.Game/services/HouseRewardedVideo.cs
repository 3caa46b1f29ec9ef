using Zorbani.Game.Screens.Ads;

namespace Zorbani.Game.Services;

/// <summary>
/// The house ads' one rewarded video. The reward is granted when the card's countdown has run out; a card closed
/// before that grants nothing. Being local, the next creative is ready again as soon as the card has closed.
/// </summary>
public sealed class HouseRewardedVideo : HouseFullScreenAd, IRewardedVideoAd
{
    public static readonly AdReward Reward = new("house", 1);

    internal HouseRewardedVideo(HouseAdInventory inventory, float seconds)
        : base(inventory, seconds)
    {
    }

    public event Action? Started;

    public event Action<AdReward>? Rewarded;

    protected override HouseAdKind Kind => HouseAdKind.Rewarded;

    public void Load(string adUnitId)
    {
        if (!IsLoaded)
        {
            LoadNext();
        }
    }

    private protected override void OnStarted() => Started?.Invoke();

    private protected override void OnCountdownEnd() => Rewarded?.Invoke(Reward);

    private protected override void AfterClose() => LoadNext();
}
