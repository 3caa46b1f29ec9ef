using System.Collections.Concurrent;
using System.Globalization;
using System.Threading.Channels;
using Zorbani.Server.Board;
using Zorbani.Server.Rules;

namespace Zorbani.Server.Storage;

/// <summary>
/// Score reports written together: a loop takes every report waiting and writes them in one round trip and one
/// commit (where the database can, without waiting for the sync: a report lost in a database crash is sent again
/// with the next game day's), so a crowd of reports costs the database one write rather than one each and no
/// report queues on a lock. As many loops run as the database takes writers at once (one for SQLite). Each update checks that the row still stands where this server last left it; a row
/// that another server moved meanwhile is read again and the report decided again, never lost.
/// </summary>
internal sealed partial class SqlStore
{
    private const int MaxBatch = 512;
    private const int MaxRememberedReports = 1_000_000;

    private const string ReportUpdate =
        "UPDATE scores SET best = @best, last_score = @s, last_ms = @now " +
        "WHERE player_id = @p AND best IS NOT DISTINCT FROM @was AND last_score = @wasScore AND last_ms = @wasMs";

    private readonly Channel<PendingReport> reports = Channel.CreateUnbounded<PendingReport>();
    private readonly ConcurrentDictionary<long, LastReport> lastReports = new();
    private readonly Lock reportingGate = new();
    private Task? reporting;

    /// <summary>Whether written bests are announced to the other servers, whose boards are their own.</summary>
    public bool AnnouncesBests { get; set; }

    public Task ListenForBestsAsync(Action<IReadOnlyList<BoardEntry>> onBests, Func<Task> onGap, CancellationToken token) =>
        dialect.ListenAsync(onBests, onGap, token);

    public Task<ScoreOutcome> ReportScoreAsync(long playerId, long score, long nowMs, ScoreRule rule, CancellationToken token)
    {
        lock (reportingGate)
        {
            reporting ??= Task.WhenAll(Enumerable.Range(0, dialect.ConcurrentWriters).Select(_ => Task.Run(ReportLoopAsync, CancellationToken.None)));
        }

        var pending = new PendingReport(playerId, score, nowMs, rule);
        reports.Writer.TryWrite(pending);
        return pending.Outcome.Task.WaitAsync(token);
    }

    private async Task ReportLoopAsync()
    {
        var batch = new List<PendingReport>(MaxBatch);
        var again = new List<PendingReport>();
        while (again.Count > 0 || await reports.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            batch.AddRange(again);
            again.Clear();
            while (batch.Count < MaxBatch && reports.Reader.TryRead(out var next))
            {
                batch.Add(next);
            }

            try
            {
                await WriteReportsAsync(batch, again).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                again.Clear();
                foreach (var report in batch)
                {
                    report.Outcome.TrySetException(e);
                }
            }
        }
    }

    /// <summary>Decides and writes the batch; reports to decide again (on a fresh read) go to <paramref name="again"/>.</summary>
    private async Task WriteReportsAsync(List<PendingReport> batch, List<PendingReport> again)
    {
        // One report per player a round: a second waits for the first one's outcome.
        var players = new HashSet<long>();
        var round = new List<PendingReport>(batch.Count);
        foreach (var report in batch)
        {
            (players.Add(report.PlayerId) ? round : again).Add(report);
        }

        var unknown = round.Where(r => r.Fresh || !lastReports.ContainsKey(r.PlayerId)).Select(r => r.PlayerId).ToHashSet();
        foreach (var (id, read) in await ReadLastReportsAsync(unknown).ConfigureAwait(false))
        {
            lastReports[id] = read;
        }

        var writes = new List<(PendingReport Report, LastReport Was, LastReport Next, long Allowed)>(round.Count);
        foreach (var report in round)
        {
            var known = unknown.Contains(report.PlayerId);
            if (!lastReports.TryGetValue(report.PlayerId, out var last))
            {
                report.Outcome.TrySetException(new InvalidOperationException($"Player {report.PlayerId} has no score row."));
                continue;
            }

            var allowed = report.Rule.AllowedUpTo(last.Best, last.Score, last.Ms, report.NowMs);
            if (report.Score <= allowed)
            {
                writes.Add((report, last, new LastReport(Math.Max(last.Best ?? long.MinValue, report.Score), report.Score, report.NowMs), allowed));
            }
            else if (known)
            {
                report.Outcome.TrySetResult(new ScoreOutcome(ScoreStatus.Implausible, last.Best ?? 0, allowed));
            }
            else
            {
                // Refused only on what the database holds now.
                again.Add(report with { Fresh = true });
            }
        }

        if (writes.Count == 0)
        {
            return;
        }

        var changed = await dialect.RunAloneAsync(ReportUpdate, [.. writes.Select(w => Arguments(w.Report, w.Next, w.Was))],
            CancellationToken.None).ConfigureAwait(false);
        if (lastReports.Count + writes.Count > MaxRememberedReports)
        {
            lastReports.Clear();
        }

        var accepted = new List<(PendingReport Report, ScoreOutcome Outcome)>(writes.Count);
        for (var i = 0; i < writes.Count; i++)
        {
            var (report, _, next, allowed) = writes[i];
            if (changed[i] == 1)
            {
                lastReports[report.PlayerId] = next;
                accepted.Add((report, new ScoreOutcome(ScoreStatus.Accepted, next.Best!.Value, allowed)));
            }
            else
            {
                lastReports.TryRemove(report.PlayerId, out _);
                again.Add(report with { Fresh = true });
            }
        }

        if (AnnouncesBests)
        {
            try
            {
                await dialect.AnnounceAsync([.. accepted.Select(a => new BoardEntry(a.Report.PlayerId, a.Outcome.Best))], CancellationToken.None)
                    .ConfigureAwait(false);
            }
            catch (Exception e) when (e is System.Data.Common.DbException or IOException or TimeoutException)
            {
                // Written all the same; another server hears of these bests with the players' next reports.
            }
        }

        foreach (var (report, outcome) in accepted)
        {
            report.Outcome.TrySetResult(outcome);
        }
    }

    private static (string Name, object? Value)[] Arguments(PendingReport report, LastReport next, LastReport was) =>
    [
        ("@best", next.Best), ("@s", report.Score), ("@now", report.NowMs), ("@p", report.PlayerId),
        ("@was", was.Best), ("@wasScore", was.Score), ("@wasMs", was.Ms),
    ];

    private async Task<List<(long Id, LastReport Read)>> ReadLastReportsAsync(HashSet<long> unknown)
    {
        if (unknown.Count == 0)
        {
            return [];
        }

        var playerIds = unknown.ToList();

        var names = playerIds.Select((_, i) => "@i" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        await using var connection = await dialect.OpenAsync(CancellationToken.None).ConfigureAwait(false);
        return await Sql.Command(connection, null,
                $"SELECT player_id, best, last_score, last_ms FROM scores WHERE player_id IN ({string.Join(", ", names)})",
                [.. playerIds.Select((id, i) => (names[i], (object?)id))])
            .RowsAsync(r => (r.GetInt64(0), new LastReport(r.NullableLong(1), r.GetInt64(2), r.GetInt64(3))), CancellationToken.None)
            .ConfigureAwait(false);
    }

    /// <summary>A report waiting for the loop; <see cref="Fresh"/> when its row must be read again first.</summary>
    private sealed record PendingReport(long PlayerId, long Score, long NowMs, ScoreRule Rule)
    {
        public bool Fresh { get; init; }

        public TaskCompletionSource<ScoreOutcome> Outcome { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

/// <summary>A score row's reported values: the best so far (null before the first report), the last report and its time.</summary>
internal readonly record struct LastReport(long? Best, long Score, long Ms);
