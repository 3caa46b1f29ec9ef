using System.Globalization;
using Zorbani.Server.Players;

namespace Zorbani.Server.Storage;

/// <summary>
/// Scored players made in bulk for load measurements (bench/server/scale.sh): player i has the device
/// "bench-i", the name "Pi", an account a year old, the best (i × 7919) mod 40,000 reported a day before now (below
/// the shipped tables' score ceiling, 41,650, so that the bench's rises are taken and not refused as implausible),
/// and the first players a bearer token "bench-token-i". Rows go in through the store's own schema, many a statement.
/// </summary>
internal sealed partial class SqlStore
{
    public const int SeedScoreModulus = 40_000;

    private const int SeedBatch = 50_000;

    public async Task SeedPlayersAsync(int players, int withTokens, long nowMs, CancellationToken token)
    {
        var postgres = dialect is PostgresDialect;
        var range = postgres
            ? "generate_series(@a, @b) AS n(i)"
            : "(WITH RECURSIVE s(i) AS (SELECT @a UNION ALL SELECT i + 1 FROM s WHERE i < @b) SELECT i FROM s) AS n";
        var statements = new[]
        {
            $"INSERT INTO players (id, device_id, secret_hash, name, created_ms) {(postgres ? "OVERRIDING SYSTEM VALUE " : "")}" +
                $"SELECT i, 'bench-' || i, {(postgres ? "sha256(('bench-' || i)::bytea)" : "randomblob(32)")}, 'P' || i, @year FROM {range}",
            $"INSERT INTO saves (player_id, version, data, size, played_ms, description, modified_ms) " +
                $"SELECT i, 0, {(postgres ? "''::bytea" : "x''")}, 0, 0, '', @day FROM {range}",
            $"INSERT INTO scores (player_id, best, last_score, last_ms) SELECT i, (i * 7919) % {SeedScoreModulus}, (i * 7919) % {SeedScoreModulus}, @day FROM {range}",
        };
        var day = nowMs - (long)TimeSpan.FromDays(1).TotalMilliseconds;
        var year = nowMs - (long)TimeSpan.FromDays(365).TotalMilliseconds;
        for (var first = 1; first <= players; first += SeedBatch)
        {
            var last = Math.Min(players, first + SeedBatch - 1);
            await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
            foreach (var statement in statements)
            {
                await scope.Command(statement, ("@a", (long)first), ("@b", (long)last), ("@day", day), ("@year", year)).RunAsync(token).ConfigureAwait(false);
            }

            for (var i = first; i <= Math.Min(last, withTokens); i++)
            {
                await scope.Command("INSERT INTO tokens (token_hash, player_id, created_ms) VALUES (@t, @p, @now)",
                        ("@t", Tokens.Hash("bench-token-" + i.ToString(CultureInfo.InvariantCulture))), ("@p", (long)i), ("@now", nowMs))
                    .RunAsync(token).ConfigureAwait(false);
            }

            await scope.CommitAsync(token).ConfigureAwait(false);
        }

        // Vacuumed now rather than by autovacuum during the measurement.
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        if (postgres)
        {
            await Sql.Command(connection, null, "SELECT setval(pg_get_serial_sequence('players', 'id'), (SELECT MAX(id) FROM players))")
                .RunAsync(token).ConfigureAwait(false);
            await Sql.Command(connection, null, "VACUUM (FREEZE, ANALYZE) players, saves, scores, tokens").RunAsync(token).ConfigureAwait(false);
        }
        else
        {
            await Sql.Command(connection, null, "ANALYZE").RunAsync(token).ConfigureAwait(false);
        }
    }
}
