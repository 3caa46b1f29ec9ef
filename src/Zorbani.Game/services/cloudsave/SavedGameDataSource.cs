namespace Zorbani.Game.Services.CloudSave;

/// <summary>Where an open of a saved game reads from.</summary>
public enum SavedGameDataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}
