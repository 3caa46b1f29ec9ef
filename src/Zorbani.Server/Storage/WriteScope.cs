using System.Data.Common;

namespace Zorbani.Server.Storage;

/// <summary>
/// A connection with a write transaction; disposing without <see cref="CommitAsync"/> rolls it back. On kept
/// commands the connection is the dialect's own and outlives the scope, and kept statements begin and end the
/// transaction.
/// </summary>
internal sealed class WriteScope : IAsyncDisposable
{
    private readonly DbTransaction? transaction;
    private readonly KeptCommands? kept;
    private readonly IDisposable? gate;
    private bool committed;

    public WriteScope(DbConnection connection, DbTransaction transaction, IDisposable? gate)
    {
        Connection = connection;
        this.transaction = transaction;
        this.gate = gate;
    }

    /// <summary>A write on the kept connection of <paramref name="kept"/>, whose transaction has begun.</summary>
    public WriteScope(KeptCommands kept, IDisposable? gate)
    {
        Connection = kept.Connection;
        this.kept = kept;
        this.gate = gate;
    }

    public DbConnection Connection { get; }

    public DbCommand Command(string sql, params (string Name, object? Value)[] args) => Sql.Command(Connection, transaction, sql, args);

    /// <summary>A statement a request runs every time: prepared once where the dialect keeps commands, else as <see cref="Command"/>.</summary>
    public DbCommand Kept(string sql, params (string Name, object? Value)[] args) => kept?.Get(sql, args) ?? Command(sql, args);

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
