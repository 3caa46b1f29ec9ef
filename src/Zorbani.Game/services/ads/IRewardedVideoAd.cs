namespace Zorbani.Game.Services.Ads;

/// <summary>The SDK's one shared rewarded-video object. Its events are raised on the main thread.</summary>
public interface IRewardedVideoAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Started;

    event Action<AdReward>? Rewarded;

    event Action? Closed;

    event Action? LeavingApplication;

    bool IsLoaded { get; }

    /// <summary>Loads with a default request (no targeting, keywords or test settings).</summary>
    void Load(string adUnitId);

    void Show();
}
