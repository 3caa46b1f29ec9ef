namespace Zorbani.Game.Services.Store;

/// <summary>
/// No store on this machine: initialisation fails at once (prices stay "...") and the purchase manager lets every
/// purchase succeed at once, as during development.
/// </summary>
public sealed class NoStore : IStoreProvider
{
    public bool IsAvailable => false;

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
    }
}
