using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Zorbani.Server.Storage;

/// <summary>
/// One SQLite file in WAL mode: readers run beside the one writer. Writes of this process queue on a gate rather
/// than on SQLite's busy retries, which sleep; another process on the file still waits through the busy timeout.
/// The WAL is copied back into the file by a background checkpoint, so no commit waits for that copy and its sync;
/// it runs only after a write, so an idle server does no work and makes no garbage.
/// </summary>
internal sealed class SqliteDialect(string connectionString) : SqlDialect
{
    public static readonly TimeSpan CheckpointEvery = TimeSpan.FromMilliseconds(250);

    // Pooled connections keep their native handle and with it the settings made on it.
    private readonly ConditionalWeakTable<object, object> configured = [];
    private readonly PeriodicTimer checkpointTimer = new(CheckpointEvery);
    private Task? checkpoints;
    private int written;
    private long checkpointCount;

    private readonly string connectionString = new SqliteConnectionStringBuilder(connectionString)
    {
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

    private readonly SemaphoreSlim writer = new(1, 1);

    public override string Name => "SQLite";

    public override string ForUpdate => "";

    public override IReadOnlyList<string> Migrations => SqliteSchema.Migrations;

    /// <summary>The checkpoints run so far.</summary>
    public long Checkpoints => Interlocked.Read(ref checkpointCount);

    public override async Task PrepareAsync(CancellationToken token)
    {
        await using var connection = await OpenAsync(token).ConfigureAwait(false);
        await Sql.Command(connection, null, "PRAGMA journal_mode = WAL;").RunAsync(token).ConfigureAwait(false);
        checkpoints = Task.Run(CheckpointAsync, CancellationToken.None);
    }

    public override async Task<DbConnection> OpenAsync(CancellationToken token)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            await connection.OpenAsync(token).ConfigureAwait(false);
            if (connection.Handle is { } handle && !configured.TryGetValue(handle, out _))
            {
                // WAL with NORMAL loses no committed transaction on a process crash, only on a power cut.
                await Sql.Command(connection, null,
                        "PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 30000; PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = 67108864;")
                    .RunAsync(token).ConfigureAwait(false);
                configured.AddOrUpdate(handle, handle);
            }

            return connection;
        }
        catch
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public override async Task<WriteScope> BeginWriteAsync(CancellationToken token)
    {
        await writer.WaitAsync(token).ConfigureAwait(false);
        var gate = new Release(this);
        DbConnection? connection = null;
        try
        {
            connection = await OpenAsync(token).ConfigureAwait(false);
            var transaction = await connection.BeginTransactionAsync(token).ConfigureAwait(false);
            return new WriteScope(connection, transaction, gate);
        }
        catch
        {
            if (connection is not null)
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }

            gate.Dispose();
            throw;
        }
    }

    public override async ValueTask DisposeAsync()
    {
        checkpointTimer.Dispose();
        if (checkpoints is not null)
        {
            await checkpoints.ConfigureAwait(false);
        }

        writer.Dispose();
        SqliteConnection.ClearAllPools();
    }

    /// <summary>
    /// Passive checkpoints run beside readers and the writer, at most every <see cref="CheckpointEvery"/> and only
    /// when a write ended since the last one; a failed one is retried on the next turn.
    /// </summary>
    private async Task CheckpointAsync()
    {
        while (await checkpointTimer.WaitForNextTickAsync().ConfigureAwait(false))
        {
            if (Interlocked.Exchange(ref written, 0) == 0)
            {
                continue;
            }

            try
            {
                await using var connection = await OpenAsync(CancellationToken.None).ConfigureAwait(false);
                await Sql.Command(connection, null, "PRAGMA wal_checkpoint(PASSIVE);").RunAsync(CancellationToken.None).ConfigureAwait(false);
                Interlocked.Increment(ref checkpointCount);
            }
            catch (SqliteException)
            {
                // Busy or a passing I/O fault: the WAL only grows until the next turn.
                Volatile.Write(ref written, 1);
            }
        }
    }

    // Ends a write: lets the next writer in and marks the WAL for the next checkpoint.
    private sealed class Release(SqliteDialect dialect) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                Volatile.Write(ref dialect.written, 1);
                dialect.writer.Release();
            }
        }
    }
}
