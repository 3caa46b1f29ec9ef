/*
 * Runs a SqlStore over a SQLite file in a temporary folder and watches the dialect's Checkpoints
 * counter. The counter must move after the migration, stand still while nothing is written, and
 * move again after a time mark is raised. CheckpointAfterAsync waits for each move and returns the
 * new count, which is the baseline for the next step.
 */
using Zorbani.Server.Storage;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class CheckpointTests
{
    [Fact]
    public async Task TheWalIsCopiedBackAfterAWriteAndAnIdleStoreDoesNothing()
    {
        using var folder = new TempFolder();
        var database = "Data Source=" + Path.Combine(folder.Path, "board.db");
        var dialect = new SqliteDialect(database);
        await using var store = new SqlStore(dialect);
        await store.MigrateAsync(CancellationToken.None);
        var afterMigration = await CheckpointAfterAsync(dialect, 0);

        // Four turns with nothing written: no checkpoint, no connection opened.
        await Task.Delay(SqliteDialect.CheckpointEvery * 4);
        Assert.Equal(afterMigration, dialect.Checkpoints);

        await store.RaiseTimeMarkAsync(1_700_000_000_000, CancellationToken.None);
        await CheckpointAfterAsync(dialect, afterMigration);
        Assert.Equal(1_700_000_000_000, await store.ReadTimeMarkAsync(CancellationToken.None));
    }

    private static async Task<long> CheckpointAfterAsync(SqliteDialect dialect, long count)
    {
        // Polls every 50 ms for at most 200 turns, about 10 seconds; the assert below turns a
        // timeout into a failure.
        for (var turn = 0; turn < 200 && dialect.Checkpoints == count; turn++)
        {
            await Task.Delay(50);
        }

        Assert.NotEqual(count, dialect.Checkpoints);
        return dialect.Checkpoints;
    }
}
