namespace Zorbani.Game.Services.Store;

/// <summary>The game's answer to a delivered purchase; complete tells the store the consumable is delivered.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
