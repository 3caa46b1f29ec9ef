/*
 * Gives IStoreListener.OnInitializeFailed its reason; NoStore reports PurchasingUnavailable.
 */
namespace Zorbani.Game.Services.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
