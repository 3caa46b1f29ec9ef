using System.Data.Common;

namespace Zorbani.Server.Storage;

/// <summary>What differs between the databases under one set of statements: connections, locks and schema.</summary>
internal abstract class SqlDialect : IAsyncDisposable
{
    public abstract string Name { get; }

    /// <summary>Which database this is (server and name, or file), the same for every server that opens it.</summary>
    public abstract string Identity { get; }

    /// <summary>Appended to a SELECT that is followed by a write of the same row in one transaction.</summary>
    public abstract string ForUpdate { get; }

    /// <summary>The schema scripts in order: script i takes the schema from version i to version i + 1.</summary>
    public abstract IReadOnlyList<string> Migrations { get; }

    /// <summary>Storage settings made again at every start, after the migrations (they change no schema version).</summary>
    public virtual string? StorageSettings => null;

    /// <summary>
    /// Tells the other servers of the database that these players' bests rose (after their commit); where the
    /// database cannot carry notices, no other server can share it and nothing is sent.
    /// </summary>
    public virtual Task AnnounceAsync(IReadOnlyList<Board.BoardEntry> bests, CancellationToken token) => Task.CompletedTask;

    /// <summary>
    /// Hands every announced best to <paramref name="onBests"/> until <paramref name="token"/> ends;
    /// <paramref name="onGap"/> each time it starts listening, since notices before it were not heard.
    /// </summary>
    public virtual Task ListenAsync(Action<IReadOnlyList<Board.BoardEntry>> onBests, Func<Task> onGap, CancellationToken token) => Task.CompletedTask;

    /// <summary>How many writes are worth running at once.</summary>
    public virtual int ConcurrentWriters => 1;

    /// <summary>Runs before the first transaction: settings that cannot change inside one.</summary>
    public virtual Task PrepareAsync(CancellationToken token) => Task.CompletedTask;

    public abstract Task<DbConnection> OpenAsync(CancellationToken token);

    public abstract Task<WriteScope> BeginWriteAsync(CancellationToken token);

    /// <summary>
    /// Runs one write statement once for each row of arguments, all in one round trip and one commit that, where
    /// the database allows, does not wait for the sync: for writes a client repeats anyway. The rows each changed.
    /// </summary>
    public abstract Task<int[]> RunAloneAsync(string sql, IReadOnlyList<(string Name, object? Value)[]> rows, CancellationToken token);

    /// <summary>Keeps a second server from migrating at the same time; held until the transaction ends.</summary>
    public virtual Task LockSchemaAsync(WriteScope scope, CancellationToken token) => Task.CompletedTask;

    /// <summary>Statement run first in the transaction that raises the time mark.</summary>
    public virtual string? RelaxedCommit => null;

    public abstract ValueTask DisposeAsync();
}
