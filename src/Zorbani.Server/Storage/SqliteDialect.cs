using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Zorbani.Server.Storage;

/// <summary>
/// One SQLite file in WAL mode: readers run beside the one writer. Writes of this process queue on a gate rather
/// than on SQLite's busy retries, which sleep; another process on the file still waits through the busy timeout.
/// The WAL is copied back into the file by a background checkpoint, so no commit waits for that copy and its sync;
/// it runs only after a write, so an idle server does no work and makes no garbage. Readers that never pause keep
/// a passive checkpoint from ever starting the WAL again, so once the WAL passes <c>walLimitBytes</c> the writers
/// are held while it is copied back and truncated; and once writes pause it is truncated too.
/// </summary>
internal sealed class SqliteDialect(string connectionString, long walLimitBytes = SqliteDialect.DefaultWalLimitBytes) : SqlDialect
{
    public const long DefaultWalLimitBytes = 64L * 1024 * 1024;

    public static readonly TimeSpan CheckpointEvery = TimeSpan.FromMilliseconds(250);

    // Pooled connections keep their native handle and with it the settings made on it.
    private readonly ConditionalWeakTable<object, object> configured = [];
    private readonly PeriodicTimer checkpointTimer = new(CheckpointEvery);
    private Task? checkpoints;
    private int written;
    private long checkpointCount;
    private long truncateCount;

    private readonly string connectionString = new SqliteConnectionStringBuilder(connectionString)
    {
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

    private readonly SemaphoreSlim writer = new(1, 1);
    private KeptStatements? kept;

    public override string Name => "SQLite";

    public override string Identity { get; } = Path.GetFullPath(new SqliteConnectionStringBuilder(connectionString).DataSource);

    public override string ForUpdate => "";

    public override IReadOnlyList<string> Migrations => SqliteSchema.Migrations;

    /// <summary>The checkpoints run so far.</summary>
    public long Checkpoints => Interlocked.Read(ref checkpointCount);

    /// <summary>The checkpoints so far that truncated the WAL (past its limit, or when writes paused).</summary>
    public long Truncations => Interlocked.Read(ref truncateCount);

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

    // Writes take turns on one connection of their own, which keeps the statements they run every time.
    public override async Task<WriteScope> BeginWriteAsync(CancellationToken token)
    {
        await writer.WaitAsync(token).ConfigureAwait(false);
        var gate = new Release(this);
        try
        {
            kept ??= new KeptStatements((SqliteConnection)await OpenAsync(token).ConfigureAwait(false));
            kept.Begin();
            return new WriteScope(kept, gate);
        }
        catch
        {
            gate.Dispose();
            throw;
        }
    }

    // SQLite syncs no commit in WAL with NORMAL anyway; the statement is a kept one, on the write connection.
    public override async Task<int[]> RunAloneAsync(string sql, IReadOnlyList<(string Name, object? Value)[]> rows, CancellationToken token)
    {
        await using var scope = await BeginWriteAsync(token).ConfigureAwait(false);
        var changed = new int[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            changed[i] = await scope.RunKeptAsync(sql, token, rows[i]).ConfigureAwait(false);
        }

        await scope.CommitAsync(token).ConfigureAwait(false);
        return changed;
    }

    public override async ValueTask DisposeAsync()
    {
        checkpointTimer.Dispose();
        if (checkpoints is not null)
        {
            await checkpoints.ConfigureAwait(false);
        }

        // A write still running keeps its connection: it is not closed under it.
        if (await writer.WaitAsync(TimeSpan.FromSeconds(30)).ConfigureAwait(false))
        {
            kept?.Dispose();
            writer.Dispose();
        }

        SqliteConnection.ClearAllPools();
    }

    /// <summary>
    /// Passive checkpoints run beside readers and the writer, at most every <see cref="CheckpointEvery"/> and only
    /// when a write ended since the last one; a failed one is retried on the next turn. A WAL past its limit, and
    /// the WAL at the first turn without a write, are truncated with the writers held.
    /// </summary>
    private async Task CheckpointAsync()
    {
        // The loop's own connection and statements, kept between turns.
        SqliteConnection? connection = null;
        SqliteCommand? passive = null;
        SqliteCommand? truncate = null;
        var walPath = Identity + "-wal";
        var truncateWhenIdle = false;
        try
        {
            while (await checkpointTimer.WaitForNextTickAsync().ConfigureAwait(false))
            {
                var wrote = Interlocked.Exchange(ref written, 0) != 0;
                if (!wrote && !truncateWhenIdle)
                {
                    continue;
                }

                try
                {
                    if (connection is null)
                    {
                        connection = (SqliteConnection)await OpenAsync(CancellationToken.None).ConfigureAwait(false);
                        // A truncation holds the writers: it waits this long for readers, then the next turn tries again.
                        await Sql.Command(connection, null, "PRAGMA busy_timeout = 1000;").RunAsync(CancellationToken.None).ConfigureAwait(false);
                    }

                    passive ??= Prepared(connection, "PRAGMA wal_checkpoint(PASSIVE);");
                    truncate ??= Prepared(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
                    if (!wrote || WalBytes(walPath) > walLimitBytes)
                    {
                        await TruncateAsync(truncate).ConfigureAwait(false);
                        truncateWhenIdle = false;
                    }
                    else
                    {
                        passive.ExecuteNonQuery();
                        Interlocked.Increment(ref checkpointCount);
                        truncateWhenIdle = true;
                    }
                }
                catch (SqliteException)
                {
                    // Busy or a passing I/O fault: the WAL only grows until the next turn.
                    Volatile.Write(ref written, 1);
                }
            }
        }
        finally
        {
            passive?.Dispose();
            truncate?.Dispose();
            if (connection is not null)
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }
        }
    }

    private async Task TruncateAsync(SqliteCommand truncate)
    {
        await writer.WaitAsync().ConfigureAwait(false);
        try
        {
            truncate.ExecuteNonQuery();
            Interlocked.Increment(ref truncateCount);
        }
        finally
        {
            writer.Release();
        }
    }

    private static SqliteCommand Prepared(SqliteConnection connection, string sql)
    {
        var command = new SqliteCommand(sql, connection);
        command.Prepare();
        return command;
    }

    private static long WalBytes(string path)
    {
        var wal = new FileInfo(path);
        return wal.Exists ? wal.Length : 0;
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
