using System.Collections.Concurrent;
using Zorbani.Server.Rules;

namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    private const string RowSelect = "SELECT s.player_id, p.name, s.best FROM scores s JOIN players p ON p.id = s.player_id ";

    private const int MaxRememberedReports = 1_000_000;

    // Where each player's score row stood after this server's last write of it. A report checks that the row
    // still stands there as it changes it, so a row another server moved meanwhile is read again, never lost.
    private readonly ConcurrentDictionary<long, LastReport> lastReports = new();

    /// <summary>
    /// One statement, with no transaction around it and, where the database can skip it, no sync at commit: a
    /// report lost in a database crash is sent again with the next game day's.
    /// </summary>
    public async Task<ScoreOutcome> ReportScoreAsync(long playerId, long score, long nowMs, ScoreRule rule, CancellationToken token)
    {
        var fresh = !lastReports.TryGetValue(playerId, out var last);
        if (fresh)
        {
            last = await ReadLastReportAsync(playerId, token).ConfigureAwait(false);
        }

        while (true)
        {
            var allowed = rule.AllowedUpTo(last.Best, last.Score, last.Ms, nowMs);
            if (score > allowed && !fresh)
            {
                // Refused only on what the database holds now.
                (last, fresh) = (await ReadLastReportAsync(playerId, token).ConfigureAwait(false), true);
                continue;
            }

            if (score > allowed)
            {
                return new ScoreOutcome(ScoreStatus.Implausible, last.Best ?? 0, allowed);
            }

            var next = new LastReport(Math.Max(last.Best ?? long.MinValue, score), score, nowMs);
            var changed = await dialect.RunAloneAsync(
                "UPDATE scores SET best = @best, last_score = @s, last_ms = @now " +
                "WHERE player_id = @p AND best IS NOT DISTINCT FROM @was AND last_score = @wasScore AND last_ms = @wasMs",
                [("@best", next.Best), ("@s", score), ("@now", nowMs), ("@p", playerId), ("@was", last.Best), ("@wasScore", last.Score), ("@wasMs", last.Ms)],
                token).ConfigureAwait(false);
            if (changed == 1)
            {
                if (lastReports.Count >= MaxRememberedReports)
                {
                    lastReports.Clear();
                }

                lastReports[playerId] = next;
                return new ScoreOutcome(ScoreStatus.Accepted, next.Best!.Value, allowed);
            }

            (last, fresh) = (await ReadLastReportAsync(playerId, token).ConfigureAwait(false), true);
        }
    }

    private async Task<LastReport> ReadLastReportAsync(long playerId, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var rows = await Sql.Command(connection, null, "SELECT best, last_score, last_ms FROM scores WHERE player_id = @p", ("@p", playerId))
            .RowsAsync(r => new LastReport(r.NullableLong(0), r.GetInt64(1), r.GetInt64(2)), token).ConfigureAwait(false);
        return rows is [var row] ? row : throw new InvalidOperationException($"Player {playerId} has no score row.");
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

/// <summary>A score row's reported values: the best so far (null before the first report), the last report and its time.</summary>
internal readonly record struct LastReport(long? Best, long Score, long Ms);
