using Zorbani.Engine.Logging;
using Zorbani.Game.Screens.Ads;

namespace Zorbani.Game.Services;

/// <summary>
/// What the rewarded video and the interstitial of the house ads share: one creative made ready by a load, shown once
/// on a full-screen card with a countdown. The card raises the events on the main thread, as it runs in the frame.
/// </summary>
public abstract class HouseFullScreenAd
{
    private readonly HouseAdInventory inventory;
    private readonly float seconds;
    private HouseAdCreative? ready;
    private HouseAdCard? card;

    private protected HouseFullScreenAd(HouseAdInventory inventory, float seconds)
    {
        this.inventory = inventory;
        this.seconds = seconds;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    // A house ad never sends the player out of the game.
    public event Action? LeavingApplication
    {
        add { }
        remove { }
    }

    public bool IsLoaded => ready is not null;

    /// <summary>The card on screen, or null.</summary>
    public HouseAdCard? Card => card;

    protected abstract HouseAdKind Kind { get; }

    /// <summary>Shows the ready creative; a show with none ready, or with a card already up, does nothing.</summary>
    public void Show()
    {
        if (ready is not { } creative || card is not null)
        {
            return;
        }

        ready = null;
        Opening?.Invoke();
        try
        {
            card = HouseAdCard.Open(creative, Kind, seconds, OnCountdownEnd, OnCardClosed);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning($"The house ad could not be shown ({e.Message}); it counts as closed");
            OnCardClosed();
            return;
        }

        OnStarted();
    }

    private protected void LoadNext()
    {
        ready = inventory.Next();
        if (ready is null)
        {
            FailedToLoad?.Invoke(HouseAdInventory.NoFill);
            return;
        }

        Loaded?.Invoke();
    }

    /// <summary>Takes the card away without an event: its owner is gone.</summary>
    private protected void DropCard()
    {
        card?.Dismiss();
        card = null;
        ready = null;
    }

    private protected virtual void OnStarted()
    {
    }

    private protected virtual void OnCountdownEnd()
    {
    }

    private protected virtual void AfterClose()
    {
    }

    private void OnCardClosed()
    {
        card = null;
        AfterClose();
        Closed?.Invoke();
    }
}
