namespace Zorbani.Game.Services.Store;

/// <summary>The outcome of a purchase for the screen that started it; <paramref name="orderId"/> is the store's transaction.</summary>
public delegate void OnPurchaseFinish(bool success, string? orderId);
