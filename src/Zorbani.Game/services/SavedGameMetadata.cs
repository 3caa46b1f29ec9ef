namespace Zorbani.Game.Services;

/// <summary>An opened saved game as the game services describe it.</summary>
public sealed record SavedGameMetadata(string Filename, TimeSpan TotalTimePlayed, string Description, DateTimeOffset LastModified);
