namespace Zorbani.Game.Services.Store;

/// <summary>What the store calls back, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(PurchaseEvent e);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
