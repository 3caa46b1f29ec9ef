using Zorbani.Engine.Logging;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Store;

// The store's answers.
public sealed partial class PurchaseManager
{
    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        KeepStore(controller, extensions);
    }

    private static void KeepStore(IStoreController controller, IStoreExtensions extensions)
    {
        storeController = controller;
        storeExtensionProvider = extensions;
    }

    /// <summary>No retry in this run: prices stay "..." and purchases are refused.</summary>
    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var product = e.PurchasedProduct;
        Log.Info(string.Format(Inv, "ProcessPurchase: Product: '{0}'", product.Id));
        return PostPurchase(product.Id, product.TransactionId)
            ? PurchaseProcessingResult.Complete
            : PurchaseProcessingResult.Pending;
    }

    /// <summary>
    /// Hands a completed purchase to the screen waiting for that product. A paid product that no screen waits for
    /// (one delivered at start-up, or another product than the one being bought) is granted here, so that it is not
    /// consumed for nothing; false when it could not be granted yet, so that the store delivers it again.
    /// </summary>
    public bool PostPurchase(string id, string? orderId)
    {
        Log.Info("PostPurchase " + id);
        if (!IsProduct(id, out var product))
        {
            Log.Info("ProcessPurchase: FAIL");
            onPurchaseFinish?.Invoke(false, null);
            return true;
        }

        if (onPurchaseFinish is not null && id == purchasingProductId)
        {
            onPurchaseFinish(true, orderId);
            return true;
        }

        if (GameManager.Instance is not { } game || DataManager.Instance?.IsDataLoaded != true)
        {
            Log.Info("PostPurchase " + id + " waits: the player's data is not ready");
            return false;
        }

        Log.Info("PostPurchase " + id + " granted without a waiting screen");
        game.RequestBuyInAppPurchase(product);
        return true;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        // A purchase the player called off is no failure.
        if (reason == PurchaseFailureReason.UserCancelled)
        {
            Log.Info(string.Format(Inv, "Purchase cancelled by the player: '{0}'", product.StoreSpecificId));
            return;
        }

        Log.Warning(string.Format(
            Inv,
            "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
            product.StoreSpecificId,
            reason));
    }

    // Only the exact member names: a number or another spelling is not a product of this game.
    private static bool IsProduct(string? id, out ProductID product)
    {
        var names = Enum.GetNames<ProductID>();
        var index = id is null ? -1 : Array.IndexOf(names, id);
        product = index < 0 ? default : Enum.GetValues<ProductID>()[index];
        return index >= 0;
    }
}
