using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Globalization;
using System.Text.RegularExpressions;
using Npgsql;

namespace Zorbani.Server.Storage;

/// <summary>PostgreSQL through one pooled data source; concurrent writers are ordered by row locks.</summary>
internal sealed partial class PostgresDialect(string connectionString) : SqlDialect
{
    // Any fixed number; every Zorbani server takes the same one while it migrates.
    private const long SchemaLockKey = 0x5A6F7262616E69;

    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(WithPreparedStatements(connectionString));

    // Connections whose commits do not wait for the WAL's sync; a database crash may lose their last fraction of a second.
    private readonly ConcurrentDictionary<string, string> positional = new(StringComparer.Ordinal);

    private readonly NpgsqlDataSource relaxed = NpgsqlDataSource.Create(WithPreparedStatements(connectionString, "-c synchronous_commit=off"));

    public override string Name => "PostgreSQL";

    public override string Identity { get; } = IdentityOf(connectionString);

    public override string ForUpdate => " FOR UPDATE";

    public override IReadOnlyList<string> Migrations => PostgresSchema.Migrations;

    public override string? StorageSettings => PostgresSchema.StorageSettings;

    // Row locks order the writers, so a few run side by side, on a few of the database's cores.
    public override int ConcurrentWriters => 2;

    // The mark only keeps the clock from going back; a database crash may cost its last fraction of a second.
    public override string? RelaxedCommit => "SET LOCAL synchronous_commit TO OFF";

    public override async Task<DbConnection> OpenAsync(CancellationToken token) =>
        await source.OpenConnectionAsync(token).ConfigureAwait(false);

    public override async Task<WriteScope> BeginWriteAsync(CancellationToken token)
    {
        var connection = await source.OpenConnectionAsync(token).ConfigureAwait(false);
        try
        {
            var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, token).ConfigureAwait(false);
            return new WriteScope(connection, transaction, null);
        }
        catch
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    // A batch without a transaction of its own commits as one.
    public override async Task<int[]> RunAloneAsync(string sql, IReadOnlyList<(string Name, object? Value)[]> rows, CancellationToken token)
    {
        await using var connection = await relaxed.OpenConnectionAsync(token).ConfigureAwait(false);
        await using var batch = new NpgsqlBatch(connection);
        var text = rows.Count == 0 ? sql : Positional(sql, rows[0]);
        foreach (var args in rows)
        {
            var command = new NpgsqlBatchCommand(text);
            foreach (var (_, value) in args)
            {
                command.Parameters.Add(value is long number ? new NpgsqlParameter<long> { TypedValue = number } : new NpgsqlParameter { Value = value ?? DBNull.Value });
            }

            batch.BatchCommands.Add(command);
        }

        await batch.ExecuteNonQueryAsync(token).ConfigureAwait(false);
        var changed = new int[rows.Count];
        for (var i = 0; i < changed.Length; i++)
        {
            changed[i] = batch.BatchCommands[i].RecordsAffected;
        }

        return changed;
    }

    public override Task LockSchemaAsync(WriteScope scope, CancellationToken token) =>
        scope.Command("SELECT pg_advisory_xact_lock(@key)", ("@key", SchemaLockKey)).RunAsync(token);

    public override async ValueTask DisposeAsync()
    {
        await relaxed.DisposeAsync().ConfigureAwait(false);
        await source.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// The statement with $1, $2… for its named parameters, in the order the rows give them (every row of a batch the
    /// same): the driver would otherwise parse and rewrite the text of every command in the batch.
    /// </summary>
    private string Positional(string sql, (string Name, object? Value)[] args) =>
        positional.GetOrAdd(sql, static (text, names) => ParameterName().Replace(text, match =>
            Array.IndexOf(names, match.Value) is >= 0 and var at
                ? "$" + (at + 1).ToString(CultureInfo.InvariantCulture)
                : throw new ArgumentException($"The statement names {match.Value}, which the rows do not give.", nameof(sql))),
            Array.ConvertAll(args, a => a.Name));

    [GeneratedRegex(@"@\w+")]
    private static partial Regex ParameterName();

    private static string IdentityOf(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        return $"{builder.Host}:{builder.Port}/{builder.Database}";
    }

    /// <summary>The same few statements run all the time: prepared once per connection, unless the string says otherwise.</summary>
    private static string WithPreparedStatements(string connectionString, string? serverOptions = null)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (serverOptions is not null)
        {
            builder.Options = string.IsNullOrEmpty(builder.Options) ? serverOptions : builder.Options + " " + serverOptions;
        }

        if (!connectionString.Contains("Auto Prepare", StringComparison.OrdinalIgnoreCase))
        {
            builder.MaxAutoPrepare = 64;
            builder.AutoPrepareMinUsages = 2;
        }

        return builder.ConnectionString;
    }
}
