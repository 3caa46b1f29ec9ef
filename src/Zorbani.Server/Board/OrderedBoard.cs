using Zorbani.Server.Rules;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>
/// The board in this process's memory. Built from the database at start; a report updates it after its commit,
/// under one lock that also reads the rank, so the answer is the rank that report made. Where other servers share
/// the database (PostgreSQL without Redis) it also takes the bests they announce, and is read again from the
/// database after it may have missed some.
/// </summary>
internal sealed class OrderedBoard(IGameStore store) : ILeaderboard
{
    private readonly Lock gate = new();
    private readonly RankTree tree = new();
    private readonly Dictionary<long, long> bests = [];
    private readonly CancellationTokenSource stop = new();
    private Task listening = Task.CompletedTask;

    public async Task LoadAsync(CancellationToken token)
    {
        // Once it listens, the listener reads the board again: a best written before that is not missed.
        listening = store.ListenForBestsAsync(RaiseAll, () => ReadAsync(CancellationToken.None), stop.Token);
        await ReadAsync(token).ConfigureAwait(false);
    }

    public ValueTask<long> RecordAsync(long playerId, long best, CancellationToken token)
    {
        lock (gate)
        {
            return new(tree.CountAbove(Raise(playerId, best)) + 1L);
        }
    }

    public async ValueTask<ScoreRow?> RankAsync(long playerId, CancellationToken token)
    {
        long score, rank;
        lock (gate)
        {
            if (!bests.TryGetValue(playerId, out score))
            {
                return null;
            }

            rank = tree.CountAbove(score) + 1L;
        }

        var rows = await NamedRows.OfAsync(store, [new BoardEntry(playerId, score)], rank, rank - 1, token).ConfigureAwait(false);
        return rows[0];
    }

    public ValueTask<IReadOnlyList<ScoreRow>> TopAsync(int count, CancellationToken token)
    {
        BoardEntry[] entries;
        lock (gate)
        {
            entries = Run(0, Math.Min(count, tree.Count));
        }

        return NamedRows.OfAsync(store, entries, 1, 0, token);
    }

    public ValueTask<IReadOnlyList<ScoreRow>> AroundAsync(long playerId, int count, CancellationToken token)
    {
        BoardEntry[] entries;
        long firstRank;
        int first;
        lock (gate)
        {
            if (!bests.TryGetValue(playerId, out var score))
            {
                return new([]);
            }

            var at = tree.Before(score, playerId);
            var (above, below) = BoardWindow.Split(at, tree.Count - at - 1, count);
            first = at - above;
            entries = Run(first, above + 1 + below);
            firstRank = tree.CountAbove(entries[0].Score) + 1L;
        }

        return NamedRows.OfAsync(store, entries, firstRank, first, token);
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync().ConfigureAwait(false);
        await listening.ConfigureAwait(false);
        stop.Dispose();
    }

    private async Task ReadAsync(CancellationToken token)
    {
        var entries = new List<BoardEntry>();
        await store.ReadBoardAsync(entries.Add, token).ConfigureAwait(false);
        RaiseAll(entries);
    }

    private void RaiseAll(IReadOnlyList<BoardEntry> entries)
    {
        lock (gate)
        {
            foreach (var entry in entries)
            {
                Raise(entry.PlayerId, entry.Score);
            }
        }
    }

    /// <summary>Raises the player's best to at least <paramref name="best"/>; its best now.</summary>
    private long Raise(long playerId, long best)
    {
        if (bests.TryGetValue(playerId, out var known))
        {
            if (known >= best)
            {
                return known;
            }

            tree.Remove(known, playerId);
        }

        bests[playerId] = best;
        tree.Add(best, playerId);
        return best;
    }

    private BoardEntry[] Run(int first, int count)
    {
        var entries = new BoardEntry[count];
        for (var i = 0; i < count; i++)
        {
            var (score, id) = tree.At(first + i);
            entries[i] = new BoardEntry(id, score);
        }

        return entries;
    }
}
