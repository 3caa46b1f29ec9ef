using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>
/// Leaderboard reads from a snapshot of the board about <see cref="MaxAge"/> old at most; a score accepted by this
/// server makes the next read wait for a new one, so a player sees its own report at once. While a merely old
/// snapshot is being replaced, readers keep using it. A board of more than <c>maxRows</c> rows is read from the
/// database instead, and its size looked at again every <see cref="LargeBoardRecheck"/>.
/// </summary>
internal sealed class BoardCache(IGameStore store, int maxRows)
{
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LargeBoardRecheck = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private long generation;
    private BoardSnapshot? current;
    private Task<BoardSnapshot>? refreshing;
    private long refreshingGeneration = -1;

    public void Invalidate() => Interlocked.Increment(ref generation);

    /// <summary>The snapshot to answer from, or null when the board is to be read from the database.</summary>
    public async ValueTask<BoardSnapshot?> GetAsync(CancellationToken token)
    {
        if (maxRows <= 0)
        {
            return null;
        }

        var wanted = Volatile.Read(ref generation);
        var board = Volatile.Read(ref current);
        if (board is { TooLarge: true })
        {
            if (Age(board) >= LargeBoardRecheck)
            {
                _ = Refresh(wanted);
            }

            return null;
        }

        if (board is not null && board.Generation == wanted)
        {
            if (Age(board) >= MaxAge)
            {
                _ = Refresh(wanted);
            }

            return board;
        }

        var fresh = await Refresh(wanted).WaitAsync(token).ConfigureAwait(false);
        return fresh.TooLarge ? null : fresh;
    }

    private static TimeSpan Age(BoardSnapshot board) => TimeSpan.FromMilliseconds(Environment.TickCount64 - board.TakenAt);

    private Task<BoardSnapshot> Refresh(long wanted)
    {
        lock (gate)
        {
            if (refreshing is null || refreshingGeneration < wanted)
            {
                refreshingGeneration = wanted;
                refreshing = RefreshAsync(wanted);
            }

            return refreshing;
        }
    }

    private async Task<BoardSnapshot> RefreshAsync(long wanted)
    {
        try
        {
            await Task.Yield();
            var rows = await store.TopScoresAsync(maxRows + 1, CancellationToken.None).ConfigureAwait(false);
            var board = new BoardSnapshot(wanted, Environment.TickCount64, rows.Count > maxRows ? null : rows);
            lock (gate)
            {
                if (current is null || current.Generation <= wanted)
                {
                    current = board;
                }
            }

            return board;
        }
        finally
        {
            lock (gate)
            {
                if (refreshingGeneration == wanted)
                {
                    refreshing = null;
                }
            }
        }
    }
}
