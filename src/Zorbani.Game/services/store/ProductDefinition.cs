namespace Zorbani.Game.Services.Store;

/// <summary>A product of the catalogue registered with the store.</summary>
public sealed record ProductDefinition(string Id, ProductType Type);
