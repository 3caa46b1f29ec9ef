/*
 * Kinds of store product; PurchaseManager registers its whole catalogue as Consumable.
 */
namespace Zorbani.Game.Services;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
