namespace Zorbani.Game.Services;

/// <summary>How the house advertisements run: their countdowns (real seconds) and what there is to show.</summary>
public sealed record HouseAdOptions
{
    /// <summary>A rewarded video grants its reward when this countdown has run out.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>An interstitial can be closed when this countdown has run out.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Shown in turn; with none, every load answers "no fill".</summary>
    public IReadOnlyList<HouseAdCreative> Creatives { get; init; } = HouseAdCreatives.All;
}
