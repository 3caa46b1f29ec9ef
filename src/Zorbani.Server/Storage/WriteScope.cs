using System.Data.Common;

namespace Zorbani.Server.Storage;

/// <summary>
/// A connection with a write transaction; disposing without <see cref="CommitAsync"/> rolls it back. With kept
/// statements the connection is the dialect's own and outlives the scope, and kept statements begin and end the
/// transaction.
/// </summary>
internal sealed class WriteScope : IAsyncDisposable
{
    private readonly DbTransaction? transaction;
    private readonly KeptStatements? kept;
    private readonly IDisposable? gate;
    private bool committed;

    public WriteScope(DbConnection connection, DbTransaction transaction, IDisposable? gate)
    {
        Connection = connection;
        this.transaction = transaction;
        this.gate = gate;
    }

    /// <summary>A write on the kept connection of <paramref name="kept"/>, whose transaction has begun.</summary>
    public WriteScope(KeptStatements kept, IDisposable? gate)
    {
        Connection = kept.Connection;
        this.kept = kept;
        this.gate = gate;
    }

    public DbConnection Connection { get; }

    public DbCommand Command(string sql, params (string Name, object? Value)[] args) => Sql.Command(Connection, transaction, sql, args);

    // The statements below are ones a request runs every time: kept prepared where the dialect keeps them, else
    // run as commands. Their values are integers, texts or null.

    /// <summary>Runs a kept statement; the rows it changed.</summary>
    public ValueTask<int> RunKeptAsync(string sql, CancellationToken token, params (string Name, object? Value)[] args) =>
        kept is not null ? new(kept.Run(sql, args)) : new(Command(sql, args).RunAsync(token));

    /// <summary>The first column of the first row of a kept statement as an integer; 0 when there is none or it is NULL.</summary>
    public ValueTask<long> LongKeptAsync(string sql, CancellationToken token, params (string Name, object? Value)[] args)
    {
        if (kept is null)
        {
            return new(Command(sql, args).LongAsync(token));
        }

        Span<long?> value = stackalloc long?[1];
        return new(kept.Row(sql, value, args) ? value[0] ?? 0 : 0);
    }

    public async Task CommitAsync(CancellationToken token)
    {
        if (transaction is not null)
        {
            await transaction.CommitAsync(token).ConfigureAwait(false);
        }
        else
        {
            kept!.Commit();
        }

        committed = true;
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (transaction is not null)
            {
                await transaction.DisposeAsync().ConfigureAwait(false);
                await Connection.DisposeAsync().ConfigureAwait(false);
            }
            else if (!committed)
            {
                kept!.Rollback();
            }
        }
        finally
        {
            gate?.Dispose();
        }
    }
}
