using Zorbani.Server.Storage;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

// Steady writes must not grow the database's log without bound.
public sealed class WalTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const long Limit = 2 * 1024 * 1024;
    private const long Start = 1_700_000_000_000;

    // Writers that never pause may leave no moment at which a passive checkpoint has caught up, so the WAL would
    // never start again from its beginning; and a passive checkpoint never gives the file's space back.
    [Fact]
    public async Task TheSqliteWalStaysBoundedUnderWritesThatNeverPauseAndIsTruncatedWhenTheyDo()
    {
        var database = await NewDatabaseAsync(Sqlite);
        var wal = database["Data Source=".Length..] + "-wal";
        await using var store = SqlStore.Open(database, Limit);
        await store.MigrateAsync(CancellationToken.None);
        const int Writers = 8;
        for (var i = 0; i < Writers; i++)
        {
            await store.SignInAsync("device-" + i, new byte[32], "", [(byte)i], Start, CancellationToken.None);
        }

        // 128 MB of 256 KB commits, eight at a time.
        var data = new byte[256 * 1024];
        Random.Shared.NextBytes(data);
        var largest = 0L;
        await Task.WhenAll(Enumerable.Range(1, Writers).Select(player => Task.Run(async () =>
        {
            for (var version = 0L; version < 64; version++)
            {
                await store.CommitSaveAsync(player, new SaveCommit(version, data, version + 1, ""), Start, CancellationToken.None);
                largest = Math.Max(largest, WalBytes(wal));
            }
        })));

        Assert.InRange(largest, 1, 16 * Limit);
        for (var turn = 0; turn < 100 && WalBytes(wal) > 0; turn++)
        {
            await Task.Delay(50);
        }

        Assert.Equal(0, WalBytes(wal));
    }

    [Fact]
    public async Task PostgresVacuumsTheSavesAndTheirToastEarly()
    {
        var database = await NewDatabaseAsync(Postgres);
        await using (await TestServer.StartAsync(database))
        {
        }

        var options = await QueryAsync(database,
            "SELECT c.relname, array_to_string(c.reloptions, ',') FROM pg_class c WHERE c.oid IN " +
            "('saves'::regclass, (SELECT reltoastrelid FROM pg_class WHERE oid = 'saves'::regclass)) ORDER BY c.relname");

        Assert.All(options, row => Assert.Contains("autovacuum_vacuum_scale_factor=0.02", (string)row[1], StringComparison.Ordinal));
        Assert.Equal(2, options.Count);
    }

    private static long WalBytes(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? file.Length : 0;
    }
}
