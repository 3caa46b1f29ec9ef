using Microsoft.Data.Sqlite;
using Zorbani.Server.Storage;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

// Writes on SQLite share one kept connection: a write that fails half-way must leave no transaction open on it
// and none of its changes behind.
public sealed class KeptWriteTests
{
    private const long Mark = 1_700_000_000_000;

    [Fact]
    public async Task AWriteThatFailsIsRolledBackAndTheNextOneGoesThrough()
    {
        using var folder = new TempFolder();
        var dialect = new SqliteDialect("Data Source=" + Path.Combine(folder.Path, "kept.db"));
        await using var store = new SqlStore(dialect);
        await store.MigrateAsync(CancellationToken.None);
        await store.RaiseTimeMarkAsync(Mark, CancellationToken.None);

        // A statement the database refuses, after a kept update in the same write.
        await Assert.ThrowsAsync<SqliteException>(() => FailingWriteAsync(dialect, "INSERT INTO no_such_table VALUES (1)"));

        // A kept statement the schema refuses.
        await Assert.ThrowsAsync<SqliteException>(() =>
            FailingWriteAsync(dialect, "UPDATE server_state SET value = NULL WHERE name = 'time_mark'", kept: true));

        // The server's own code giving up after a kept update.
        await Assert.ThrowsAsync<InvalidOperationException>(() => FailingWriteAsync(dialect, null));

        // A row the schema refuses: a purchase of a player who does not exist.
        await Assert.ThrowsAsync<SqliteException>(() => store.AddPurchaseAsync(999, "ZT-1", "gem", Mark, CancellationToken.None));

        // A report for a player without a score row fails before it writes.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            store.ReportScoreAsync(999, 10, Mark, new Rules.ScoreRule(1, 1), CancellationToken.None));

        Assert.Equal(Mark, await store.ReadTimeMarkAsync(CancellationToken.None));
        Assert.Equal(Mark + 5, await store.RaiseTimeMarkAsync(Mark + 5, CancellationToken.None));
        Assert.Equal(Mark + 5, await store.ReadTimeMarkAsync(CancellationToken.None));
    }

    private static async Task FailingWriteAsync(SqliteDialect dialect, string? failing, bool kept = false)
    {
        await using var scope = await dialect.BeginWriteAsync(CancellationToken.None);
        await scope.RunKeptAsync("UPDATE server_state SET value = @v WHERE name = 'time_mark'", CancellationToken.None, ("@v", Mark + 1_000));
        if (failing is null)
        {
            throw new InvalidOperationException("given up");
        }

        if (kept)
        {
            await scope.RunKeptAsync(failing, CancellationToken.None);
        }
        else
        {
            await scope.Command(failing).RunAsync(CancellationToken.None);
        }
    }
}
