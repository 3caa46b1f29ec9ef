namespace Zorbani.Game.Screens.Ads;

public enum HouseAdKind
{
    /// <summary>Closable at any time; the reward comes when the countdown has run out.</summary>
    Rewarded,

    /// <summary>No reward; closable once the countdown has run out.</summary>
    Interstitial,
}
