/*
 * Answers board queries straight from the scores table: the top rows, a window around one player,
 * and one player's rank. They share one order, best score first and the lower player id first
 * among equals, and players with a NULL best are left out. Rows are read without a rank;
 * BoardRanks numbers the lists, and RankAsync counts the higher scores itself.
 */
using Zorbani.Server.Rules;

namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    private const string RowSelect = "SELECT s.player_id, p.name, s.best FROM scores s JOIN players p ON p.id = s.player_id ";

    public async Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int count, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var rows = await Sql.Command(connection, null, RowSelect + "WHERE s.best IS NOT NULL ORDER BY s.best DESC, s.player_id LIMIT @n", ("@n", count))
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);
        return BoardRanks.Ranked(rows, firstRank: 1, firstOffset: 0);
    }

    /// <summary>Up to <paramref name="count"/> rows centred on the player; none when it has no score.</summary>
    public async Task<IReadOnlyList<ScoreRow>> ScoresAroundAsync(long playerId, int count, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var own = await Sql.Command(connection, null, RowSelect + "WHERE s.player_id = @p AND s.best IS NOT NULL", ("@p", playerId))
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);
        if (own is not [var me])
        {
            return [];
        }

        // Each side may return up to the full count; BoardWindow.Split then decides how many rows
        // of each are used.
        var args = new (string, object?)[] { ("@b", me.Score), ("@p", playerId), ("@n", count) };
        // Sorted in reverse board order, so the limit keeps the rows nearest to the player rather
        // than the top of the board.
        var above = await Sql.Command(connection, null,
                RowSelect + "WHERE s.best > @b OR (s.best = @b AND s.player_id < @p) ORDER BY s.best ASC, s.player_id DESC LIMIT @n", args)
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);
        var below = await Sql.Command(connection, null,
                RowSelect + "WHERE s.best < @b OR (s.best = @b AND s.player_id > @p) ORDER BY s.best DESC, s.player_id ASC LIMIT @n", args)
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);

        var (before, after) = BoardWindow.Split(above.Count, below.Count, count);
        // The rows above come nearest first and are turned round after the cut; reversing before
        // Take would keep the farthest ones.
        var window = above.Take(before).Reverse().Append(me).Concat(below.Take(after)).ToList();

        var first = window[0];
        // Finds where the window starts. With bests 90, 80, 80, 80 and a window starting at the
        // third 80, Higher is 1 and Before is 3, giving rank 2 at offset 3. For the board's first
        // row SUM runs over no rows and yields NULL, hence the COALESCE.
        var position = await Sql.Command(connection, null,
                "SELECT COALESCE(SUM(CASE WHEN best > @b THEN 1 ELSE 0 END), 0), COUNT(*) FROM scores " +
                "WHERE best > @b OR (best = @b AND player_id < @p)",
                ("@b", first.Score), ("@p", first.PlayerId))
            .RowsAsync(r => (Higher: Convert.ToInt64(r.GetValue(0), System.Globalization.CultureInfo.InvariantCulture), Before: r.GetInt64(1)), token)
            .ConfigureAwait(false);
        return BoardRanks.Ranked(window, position[0].Higher + 1, position[0].Before);
    }

    public async Task<ScoreRow?> RankAsync(long playerId, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var own = await Sql.Command(connection, null, RowSelect + "WHERE s.player_id = @p AND s.best IS NOT NULL", ("@p", playerId))
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);
        if (own is not [var me])
        {
            return null;
        }

        // Only strictly higher scores count, so equals share a rank: with 90, 80, 80 both players
        // at 80 are second.
        var higher = await Sql.Command(connection, null, "SELECT COUNT(*) FROM scores WHERE best > @b", ("@b", me.Score))
            .LongAsync(token).ConfigureAwait(false);
        return me with { Rank = higher + 1 };
    }

    /// <summary>
    /// Reads the columns in RowSelect's order; the rank stays 0 until the caller fills it in.
    /// </summary>
    private static ScoreRow ReadEntry(System.Data.Common.DbDataReader r) => new(0, r.GetInt64(0), r.GetString(1), r.GetInt64(2));
}
