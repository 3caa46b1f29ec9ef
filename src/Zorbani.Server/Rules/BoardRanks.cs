using Zorbani.Server.Storage;

namespace Zorbani.Server.Rules;

/// <summary>Equal scores share a rank; the next score's rank counts every row above it.</summary>
internal static class BoardRanks
{
    /// <summary>
    /// Ranks a run of rows in board order. <paramref name="firstOffset"/> is the number of rows before the first
    /// one, <paramref name="firstRank"/> its rank.
    /// </summary>
    public static List<ScoreRow> Ranked(IReadOnlyList<ScoreRow> rows, long firstRank, long firstOffset)
    {
        var ranked = new List<ScoreRow>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var rank = i == 0 ? firstRank : rows[i].Score == rows[i - 1].Score ? ranked[i - 1].Rank : firstOffset + i + 1;
            ranked.Add(rows[i] with { Rank = rank });
        }

        return ranked;
    }
}
