/*
 * Distinguishes why purchasing could not start: purchasing itself, its products or the app.
 */
namespace Zorbani.Game.Services;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
