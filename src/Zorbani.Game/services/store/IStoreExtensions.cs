namespace Zorbani.Game.Services.Store;

/// <summary>The store's platform-specific features, handed over with the controller; the game uses none of them.</summary>
public interface IStoreExtensions;
