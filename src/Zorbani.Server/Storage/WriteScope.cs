using System.Data.Common;

namespace Zorbani.Server.Storage;

/// <summary>A connection with a write transaction; disposing without <see cref="CommitAsync"/> rolls it back.</summary>
internal sealed class WriteScope(DbConnection connection, DbTransaction transaction, IDisposable? gate) : IAsyncDisposable
{
    public DbConnection Connection { get; } = connection;

    public DbTransaction Transaction { get; } = transaction;

    public DbCommand Command(string sql, params (string Name, object? Value)[] args) => Sql.Command(Connection, Transaction, sql, args);

    public Task CommitAsync(CancellationToken token) => Transaction.CommitAsync(token);

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Transaction.DisposeAsync().ConfigureAwait(false);
            await Connection.DisposeAsync().ConfigureAwait(false);
        }
        finally
        {
            gate?.Dispose();
        }
    }
}
