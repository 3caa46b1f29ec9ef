/*
 * Carries raised bests between servers over one notification channel. AnnounceAsync packs them as
 * text and sends them with pg_notify; ListenAsync holds a connection open on the channel, turns
 * each payload back into entries with Parse and hands them to its caller. The format written by
 * the one and read by the other must change together. PostgreSQL keeps no notice for a server that
 * is not listening, so every new LISTEN is followed by onGap.
 */
using System.Globalization;
using System.Text;
using Npgsql;
using Zorbani.Server.Board;

namespace Zorbani.Server.Storage;

/// <summary>
/// Several servers over one PostgreSQL without Redis each keep the board in memory; each tells the others of the
/// bests it wrote through LISTEN/NOTIFY ("id:best" pairs), and each raises its board on what it hears.
/// </summary>
internal sealed partial class PostgresDialect
{
    private const string Channel = "zorbani_board";

    // A notice holds at most 8000 bytes.
    private const int EntriesPerNotice = 300;

    private static readonly TimeSpan Reconnect = TimeSpan.FromSeconds(1);

    public override async Task AnnounceAsync(IReadOnlyList<BoardEntry> bests, CancellationToken token)
    {
        if (bests.Count == 0)
        {
            return;
        }

        // No transaction is opened, so each notice commits and goes out by itself; a failure
        // part-way leaves the earlier ones sent.
        await using var connection = await relaxed.OpenConnectionAsync(token).ConfigureAwait(false);
        // 700 bests go out as three notices of 300, 300 and 100 entries.
        for (var first = 0; first < bests.Count; first += EntriesPerNotice)
        {
            var payload = new StringBuilder();
            foreach (var (id, best) in bests.Skip(first).Take(EntriesPerNotice))
            {
                payload.Append(CultureInfo.InvariantCulture, $"{id}:{best};");
            }

            await Sql.Command(connection, null, "SELECT pg_notify(@channel, @payload)", ("@channel", Channel), ("@payload", payload.ToString()))
                .RunAsync(token).ConfigureAwait(false);
        }
    }

    public override async Task ListenAsync(Action<IReadOnlyList<BoardEntry>> onBests, Func<Task> onGap, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            try
            {
                await using var connection = await source.OpenConnectionAsync(token).ConfigureAwait(false);
                connection.Notification += (_, notice) => onBests(Parse(notice.Payload));
                // LISTEN comes before onGap: a best written while onGap reads is still announced
                // here, where the reverse order could miss it. The same best may therefore arrive
                // both ways.
                await Sql.Command(connection, null, "LISTEN " + Channel).RunAsync(token).ConfigureAwait(false);
                // What was written before the LISTEN, or while no connection listened, is read from the tables.
                await onGap().ConfigureAwait(false);
                while (!token.IsCancellationRequested)
                {
                    await connection.WaitAsync(token).ConfigureAwait(false);
                }
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                return;
            }
            catch (Exception e) when (e is NpgsqlException or IOException or TimeoutException or InvalidOperationException)
            {
                // The broken connection is already disposed; after the pause the outer loop opens
                // another, listens and calls onGap again. Exceptions not named above end the
                // method.
                try
                {
                    await Task.Delay(Reconnect, token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
        }
    }

    private static List<BoardEntry> Parse(string payload)
    {
        var entries = new List<BoardEntry>();
        foreach (var pair in payload.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = pair.IndexOf(':', StringComparison.Ordinal);
            // Only plain digits pass, so a malformed pair is skipped and the rest still count:
            // "12:500;x;7:90;" gives two entries.
            if (at > 0 && long.TryParse(pair.AsSpan(0, at), NumberStyles.None, CultureInfo.InvariantCulture, out var id) &&
                long.TryParse(pair.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var best))
            {
                entries.Add(new BoardEntry(id, best));
            }
        }

        return entries;
    }
}
