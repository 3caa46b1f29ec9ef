using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zorbani.Server.Storage;

/// <summary>
/// One SQLite file in WAL mode: readers run beside the one writer. Writes of this process queue on a gate rather
/// than on SQLite's busy retries, which sleep; another process on the file still waits through the busy timeout.
/// </summary>
internal sealed class SqliteDialect(string connectionString) : SqlDialect
{
    private readonly string connectionString = new SqliteConnectionStringBuilder(connectionString)
    {
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

    private readonly SemaphoreSlim writer = new(1, 1);

    public override string Name => "SQLite";

    public override string ForUpdate => "";

    public override IReadOnlyList<string> Migrations => SqliteSchema.Migrations;

    public override async Task PrepareAsync(CancellationToken token)
    {
        await using var connection = await OpenAsync(token).ConfigureAwait(false);
        await Sql.Command(connection, null, "PRAGMA journal_mode = WAL;").RunAsync(token).ConfigureAwait(false);
    }

    public override async Task<DbConnection> OpenAsync(CancellationToken token)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            await connection.OpenAsync(token).ConfigureAwait(false);
            // WAL with NORMAL loses no committed transaction on a process crash, only on a power cut.
            await Sql.Command(connection, null, "PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 30000;")
                .RunAsync(token).ConfigureAwait(false);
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
        var gate = new Release(writer);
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

    public override ValueTask DisposeAsync()
    {
        writer.Dispose();
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }

    private sealed class Release(SemaphoreSlim gate) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                gate.Release();
            }
        }
    }
}
