/*
 * Tells IStoreListener.OnPurchaseFailed why a purchase failed, numbered from 0 in order.
 */
namespace Zorbani.Game.Services.Store;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
