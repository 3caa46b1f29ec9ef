namespace Zorbani.Game.Services;

/// <summary>An opened saved game as the game services describe it.</summary>
public sealed record SavedGameMetadata(string Filename, TimeSpan TotalTimePlayed, string Description, DateTimeOffset LastModified)
{
    /// <summary>The services' version of the copy that was opened; a commit names it, so a newer copy is seen as a conflict.</summary>
    public long Version { get; init; }
}
