namespace Zorbani.Game.Services.Ads;

/// <summary>A banner, created for an ad unit with a size and a position. Its events are raised on the main thread.</summary>
public interface IBannerAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeavingApplication;

    /// <summary>Loads with a default request; every call loads again.</summary>
    void Load();

    void Destroy();
}
