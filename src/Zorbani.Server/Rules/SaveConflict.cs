using Zorbani.Server.Storage;

namespace Zorbani.Server.Rules;

/// <summary>
/// A commit on the version it opened replaces it. A commit on an older version is a conflict: the copy with the
/// longer played time wins (on a tie the copy already kept stays), and the loser is archived, never deleted.
/// </summary>
internal static class SaveConflict
{
    public static bool IsConflict(long currentVersion, long baseVersion) => currentVersion != 0 && baseVersion != currentVersion;

    public static bool IncomingWins(long currentVersion, long currentPlayedMs, SaveCommit incoming) =>
        !IsConflict(currentVersion, incoming.BaseVersion) || incoming.PlayedMs > currentPlayedMs;
}
