using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services;

// The store keeps the listener it was initialised with for the whole run, but a restarted game (after a cloud
// load) destroys this manager and brings a new one that does not initialise again. The store therefore talks to
// a relay that always answers through the live manager, so a purchase reaches the screen that started it.
public sealed partial class PurchaseManager
{
    private static readonly Relay LiveListener = new();

    private sealed class Relay : IStoreListener
    {
        public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
        {
            if (Live is { } manager)
            {
                manager.OnInitialized(controller, extensions);
                return;
            }

            Log.Info("OnInitialized: PASS");
            KeepStore(controller, extensions);
        }

        public void OnInitializeFailed(InitializationFailureReason reason)
        {
            if (Live is { } manager)
            {
                manager.OnInitializeFailed(reason);
                return;
            }

            Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);
        }

        // Between two managers nobody can grant the goods: answered pending, the store keeps the purchase to deliver later.
        public PurchaseProcessingResult ProcessPurchase(PurchaseEvent e)
        {
            if (Live is { } manager)
            {
                return manager.ProcessPurchase(e);
            }

            Log.Info("ProcessPurchase waits: no purchase manager is running");
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
            Live?.OnPurchaseFailed(product, reason);

        private static PurchaseManager? Live => Instance is { IsDestroyed: false } manager ? manager : null;
    }
}
