/*
 * Plays an ad by script: Load and Destroy only record the call, and events are raised when the
 * test calls FinishLoad, Show, Close or LeaveApplication. Handlers run synchronously inside those
 * calls.
 */
namespace Zorbani.Game.Tests.Support;

/// <summary>An interstitial or a banner whose loading and closing the test drives.</summary>
public sealed class ScriptedAdView(string adUnitId) : IInterstitialAd, IBannerAd
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public event Action? LeavingApplication;

    public string AdUnitId { get; } = adUnitId;

    public AdSize Size { get; init; }

    public AdPosition Position { get; init; }

    public bool IsLoaded { get; private set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    public void Load() => Loads++;

    public void FinishLoad(bool success = true)
    {
        IsLoaded = success;
        if (success)
        {
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke("No fill");
        }
    }

    public void Show()
    {
        Shows++;
        // One load covers one show: the flag drops before Opening is raised, so a handler already
        // reads false, and only another successful FinishLoad sets it again.
        IsLoaded = false;
        Opening?.Invoke();
    }

    public void Close() => Closed?.Invoke();

    public void LeaveApplication() => LeavingApplication?.Invoke();

    public void Destroy() => Destroyed = true;
}
