using Zorbani.Server.Rules;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>A run of board entries turned into answer rows: the players' names from the database, and ranks.</summary>
internal static class NamedRows
{
    public static async ValueTask<IReadOnlyList<ScoreRow>> OfAsync(
        IGameStore store, IReadOnlyList<BoardEntry> entries, long firstRank, long firstOffset, CancellationToken token)
    {
        if (entries.Count == 0)
        {
            return [];
        }

        var names = await store.NamesAsync([.. entries.Select(e => e.PlayerId)], token).ConfigureAwait(false);
        var rows = entries.Select(e => new ScoreRow(0, e.PlayerId, names.GetValueOrDefault(e.PlayerId, ""), e.Score)).ToList();
        return BoardRanks.Ranked(rows, firstRank, firstOffset);
    }
}
