/*
 * Classifies each ProductDefinition in the catalogue passed to IStoreProvider.Initialize.
 */
namespace Zorbani.Game.Services.Store;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
