/*
 * Simulates the single rewarded video that ScriptedAds shares. A test usually goes through
 * FinishLoad, then lets the game call Show, then ends it with WatchToEnd or CloseEarly; each
 * raises its events synchronously, and no order is enforced.
 */
namespace Zorbani.Game.Tests.Support;

/// <summary>The shared rewarded video; the test finishes loads and plays the video to its end or closes it early.</summary>
public sealed class ScriptedRewardedVideo : IRewardedVideoAd
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Started;

    public event Action<AdReward>? Rewarded;

    public event Action? Closed;

    public event Action? LeavingApplication;

    public bool IsLoaded { get; private set; }

    public List<string> Loads { get; } = [];

    public int Shows { get; private set; }

    public void Load(string adUnitId) => Loads.Add(adUnitId);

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
        // Cleared before the events, so a handler that checks for a ready video sees that a new
        // load is needed.
        IsLoaded = false;
        Opening?.Invoke();
        Started?.Invoke();
    }

    public void WatchToEnd()
    {
        // The reward comes before Closed, so a Closed handler can already tell whether it was
        // earned. CloseEarly raises no Rewarded at all.
        Rewarded?.Invoke(new AdReward("coins", 1));
        Closed?.Invoke();
    }

    public void CloseEarly()
    {
        LeavingApplication?.Invoke();
        Closed?.Invoke();
    }
}
