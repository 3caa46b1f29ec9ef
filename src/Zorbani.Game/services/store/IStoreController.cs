namespace Zorbani.Game.Services.Store;

/// <summary>The initialised store: its product collection and purchases.</summary>
public interface IStoreController
{
    /// <summary>The product of the collection with this identifier, or null.</summary>
    StoreProduct? FindProduct(string id);

    /// <summary>Starts a purchase; the store answers later through the listener.</summary>
    void InitiatePurchase(StoreProduct product, string payload);
}
