namespace Zorbani.Game.Services.CloudSave;

/// <summary>The metadata written with a commit: the played time and the description.</summary>
public sealed record SavedGameMetadataUpdate(TimeSpan PlayedTime, string Description);
