namespace Zorbani.Game.Services;

/// <summary>
/// The game services: sign-in, one leaderboard, saved games. Every answer arrives on the main thread, either inside
/// the call or in a later frame, and each operation answers exactly once.
/// </summary>
public interface IGameServicesProvider
{
    /// <summary>Whether the local player is signed in.</summary>
    bool IsAuthenticated { get; }

    string PlayerId { get; }

    string PlayerName { get; }

    /// <summary>Configures saved games, initialises, switches the services' own debug log on and takes the sign-in.</summary>
    void Activate();

    void Authenticate(Action<bool> onResult);

    void ReportScore(long score, string leaderboardId, Action<bool> onResult);

    /// <summary>Opens the services' leaderboard screen on the all-time ranking.</summary>
    void ShowLeaderboard(string leaderboardId);

    /// <summary>Whether the services have a leaderboard screen of their own; without one the game shows its own.</summary>
    bool HasLeaderboardScreen => true;

    /// <summary>
    /// Loads the first <paramref name="rowCount"/> public all-time rows, best first; the answer is empty when the
    /// board is empty or the load failed. Services with a screen of their own need not offer the rows.
    /// </summary>
    void LoadTopScores(string leaderboardId, int rowCount, Action<IReadOnlyList<LeaderboardEntry>> onResult) => onResult([]);

    /// <summary>
    /// Loads <paramref name="rowCount"/> public all-time rows centred on the player; the answer is the player's own
    /// row, or null when the player has no score there (or the load failed).
    /// </summary>
    void LoadScores(string leaderboardId, int rowCount, Action<LeaderboardScore?> onResult);

    /// <summary>Opens a saved game by name, creating it when absent; the metadata is null unless the status is success.</summary>
    void OpenSavedGame(
        string filename,
        SavedGameDataSource source,
        SavedGameConflictStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onOpened);

    void ReadSavedGame(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead);

    void CommitSavedGame(
        SavedGameMetadata game,
        SavedGameMetadataUpdate update,
        byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onCommitted);
}
