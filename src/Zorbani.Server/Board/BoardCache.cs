using System.Collections.Concurrent;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>
/// Leaderboard reads from a snapshot of the board, renewed in the background once it is <see cref="MaxAge"/> old
/// while readers keep using it, so the database reads the board about once a second however many read it. A player
/// whose score this server accepted after the snapshot was read is answered from the database, so it sees its own
/// report at once. A board of more than <c>maxRows</c> rows is read from the database instead, and its size looked
/// at again every <see cref="LargeBoardRecheck"/>.
/// </summary>
internal sealed class BoardCache(IGameStore store, int maxRows, TimeProvider clock)
{
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LargeBoardRecheck = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly ConcurrentDictionary<long, long> reportedAt = new();
    private BoardSnapshot? current;
    private Task<BoardSnapshot>? refreshing;

    /// <summary>Notes that the player's score changed now, after its commit.</summary>
    public void Reported(long playerId) => reportedAt[playerId] = clock.GetTimestamp();

    /// <summary>The snapshot to answer <paramref name="playerId"/> from, or null when to read the database.</summary>
    public async ValueTask<BoardSnapshot?> GetAsync(long playerId, CancellationToken token)
    {
        if (maxRows <= 0)
        {
            return null;
        }

        var board = Volatile.Read(ref current);
        if (board is null)
        {
            board = await Refresh().WaitAsync(token).ConfigureAwait(false);
        }
        else if (clock.GetElapsedTime(board.StartedAt) >= (board.TooLarge ? LargeBoardRecheck : MaxAge))
        {
            _ = Refresh();
        }

        var reportedSince = reportedAt.TryGetValue(playerId, out var at) && at >= board.StartedAt;
        return board.TooLarge || reportedSince ? null : board;
    }

    private Task<BoardSnapshot> Refresh()
    {
        lock (gate)
        {
            return refreshing ??= RefreshAsync();
        }
    }

    private async Task<BoardSnapshot> RefreshAsync()
    {
        try
        {
            await Task.Yield();
            var startedAt = clock.GetTimestamp();
            var rows = await store.TopScoresAsync(maxRows + 1, CancellationToken.None).ConfigureAwait(false);
            var board = new BoardSnapshot(startedAt, rows.Count > maxRows ? null : rows);
            Volatile.Write(ref current, board);
            // Reports before the read are in the snapshot now.
            foreach (var (player, reported) in reportedAt)
            {
                if (reported < startedAt)
                {
                    reportedAt.TryRemove(KeyValuePair.Create(player, reported));
                }
            }

            return board;
        }
        finally
        {
            lock (gate)
            {
                refreshing = null;
            }
        }
    }
}
