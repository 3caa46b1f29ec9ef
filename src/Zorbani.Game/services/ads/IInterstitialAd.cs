namespace Zorbani.Game.Services.Ads;

/// <summary>One full-screen advertisement, created for an ad unit. Its events are raised on the main thread.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeavingApplication;

    bool IsLoaded { get; }

    /// <summary>Loads with a default request.</summary>
    void Load();

    void Show();

    void Destroy();
}
