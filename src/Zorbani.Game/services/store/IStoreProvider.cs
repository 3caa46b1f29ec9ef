namespace Zorbani.Game.Services.Store;

/// <summary>The store purchasing service.</summary>
public interface IStoreProvider
{
    /// <summary>False when the game runs without a store: purchases then succeed at once and start nothing.</summary>
    bool IsAvailable { get; }

    /// <summary>Registers the catalogue; the answer is the listener's OnInitialized or OnInitializeFailed.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}
