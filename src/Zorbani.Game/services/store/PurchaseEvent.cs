namespace Zorbani.Game.Services.Store;

/// <summary>A completed purchase delivered by the store.</summary>
public sealed record PurchaseEvent(StoreProduct PurchasedProduct);
