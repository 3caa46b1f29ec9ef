namespace Zorbani.Game.Services.CloudSave;

/// <summary>How the game services pick one version when an open finds two versions of a saved game.</summary>
public enum SavedGameConflictStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
}
