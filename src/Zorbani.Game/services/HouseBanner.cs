using Zorbani.Engine.Logging;
using Zorbani.Game.Screens.Ads;

namespace Zorbani.Game.Services;

/// <summary>The house banner: a strip at the top or bottom edge, showing the next creative on every load.</summary>
public sealed class HouseBanner : IBannerAd
{
    private readonly HouseAdInventory inventory;
    private readonly AdSize size;
    private readonly AdPosition position;
    private HouseAdBannerStrip? strip;

    internal HouseBanner(HouseAdInventory inventory, AdSize size, AdPosition position)
    {
        this.inventory = inventory;
        this.size = size;
        this.position = position;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    // The strip is not a link: nothing opens, closes or leaves the game.
    public event Action? Opening
    {
        add { }
        remove { }
    }

    public event Action? Closed
    {
        add { }
        remove { }
    }

    public event Action? LeavingApplication
    {
        add { }
        remove { }
    }

    /// <summary>The strip on screen, or null.</summary>
    public HouseAdBannerStrip? Strip => strip is { IsDestroyed: false } ? strip : null;

    public void Load()
    {
        if (inventory.Next() is not { } creative)
        {
            FailedToLoad?.Invoke(HouseAdInventory.NoFill);
            return;
        }

        try
        {
            strip = Strip ?? HouseAdBannerStrip.Open(size, position);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning($"The house banner could not be shown ({e.Message})");
            FailedToLoad?.Invoke(e.Message);
            return;
        }

        strip.Fill(creative);
        Loaded?.Invoke();
    }

    public void Destroy()
    {
        Strip?.Remove();
        strip = null;
    }
}
