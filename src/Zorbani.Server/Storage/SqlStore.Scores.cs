using Zorbani.Server.Rules;

namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    private const string RowSelect = "SELECT s.player_id, p.name, s.best FROM scores s JOIN players p ON p.id = s.player_id ";

    // Made once: a report runs it every time, kept by its text. A report needs no sync at commit where the database
    // can skip it: one lost in a database crash is sent again with the next game day's.
    private readonly string lastReportSelect =
        (dialect.RelaxedCommit is { } relaxed ? relaxed + "; " : "") + $"SELECT best, last_score, last_ms FROM scores WHERE player_id = @p{dialect.ForUpdate}";

    public async Task<ScoreOutcome> ReportScoreAsync(long playerId, long score, long nowMs, ScoreRule rule, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        var last = new long?[3];
        if (!await scope.RowKeptAsync(lastReportSelect, last, token, ("@p", playerId)).ConfigureAwait(false) || last[1] is not { } lastScore || last[2] is not { } lastMs)
        {
            throw new InvalidOperationException($"Player {playerId} has no score row.");
        }

        var allowed = rule.AllowedUpTo(last[0], lastScore, lastMs, nowMs);
        if (score > allowed)
        {
            return new ScoreOutcome(ScoreStatus.Implausible, last[0] ?? 0, allowed);
        }

        var best = Math.Max(last[0] ?? long.MinValue, score);
        await scope.RunKeptAsync("UPDATE scores SET best = @best, last_score = @s, last_ms = @now WHERE player_id = @p", token,
            ("@best", best), ("@s", score), ("@now", nowMs), ("@p", playerId)).ConfigureAwait(false);
        await scope.CommitAsync(token).ConfigureAwait(false);
        return new ScoreOutcome(ScoreStatus.Accepted, best, allowed);
    }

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

        var args = new (string, object?)[] { ("@b", me.Score), ("@p", playerId), ("@n", count) };
        var above = await Sql.Command(connection, null,
                RowSelect + "WHERE s.best > @b OR (s.best = @b AND s.player_id < @p) ORDER BY s.best ASC, s.player_id DESC LIMIT @n", args)
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);
        var below = await Sql.Command(connection, null,
                RowSelect + "WHERE s.best < @b OR (s.best = @b AND s.player_id > @p) ORDER BY s.best DESC, s.player_id ASC LIMIT @n", args)
            .RowsAsync(ReadEntry, token).ConfigureAwait(false);

        var (before, after) = BoardWindow.Split(above.Count, below.Count, count);
        var window = above.Take(before).Reverse().Append(me).Concat(below.Take(after)).ToList();

        var first = window[0];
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

        var higher = await Sql.Command(connection, null, "SELECT COUNT(*) FROM scores WHERE best > @b", ("@b", me.Score))
            .LongAsync(token).ConfigureAwait(false);
        return me with { Rank = higher + 1 };
    }

    private static ScoreRow ReadEntry(System.Data.Common.DbDataReader r) => new(0, r.GetInt64(0), r.GetString(1), r.GetInt64(2));
}
