namespace Zorbani.Game.Services.Store;

/// <summary>A product as the store knows it once initialised.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, string LocalizedPriceString, bool AvailableToPurchase)
{
    /// <summary>The store's transaction of a purchased product; null otherwise.</summary>
    public string? TransactionId { get; init; }
}
