using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>
/// The ranked board beside the database's record of it: every rank, position and window in O(log n), never by
/// counting rows. The database stays the record the board is rebuilt from; a player's best only ever rises, so
/// an update that arrives late never lowers it.
/// </summary>
internal interface ILeaderboard : IAsyncDisposable
{
    /// <summary>Builds the board from the database (or finds it built); before the first request.</summary>
    Task LoadAsync(CancellationToken token);

    /// <summary>Records the player's best, committed to the database already; the player's rank after it.</summary>
    ValueTask<long> RecordAsync(long playerId, long best, CancellationToken token);

    ValueTask<ScoreRow?> RankAsync(long playerId, CancellationToken token);

    ValueTask<IReadOnlyList<ScoreRow>> TopAsync(int count, CancellationToken token);

    /// <summary>Up to <paramref name="count"/> rows centred on the player; none when it has no score.</summary>
    ValueTask<IReadOnlyList<ScoreRow>> AroundAsync(long playerId, int count, CancellationToken token);
}
