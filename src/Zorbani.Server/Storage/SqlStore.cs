/*
 * Opens the store on the database a string names, brings its schema up to date and shuts it down
 * in order. The choice between SQLite and PostgreSQL is made once, in Open; from then on the
 * statements run through the dialect. MigrateAsync must run before the tables are used, and on
 * SQLite it also starts the background checkpoints. DisposeAsync waits for the report loops before
 * it lets go of the dialect they write through.
 */
using System.Runtime.CompilerServices;

namespace Zorbani.Server.Storage;

/// <summary>The one store over SQLite or PostgreSQL: the same parameterised statements, the dialect's locks.</summary>
internal sealed partial class SqlStore(SqlDialect dialect) : IGameStore
{
    public string DatabaseName => dialect.Name;

    public string Identity => dialect.Identity;

    /// <summary>PostgreSQL for a connection string naming a host, else SQLite (a connection string or a file path).</summary>
    public static SqlStore Open(string database, long walLimitBytes = SqliteDialect.DefaultWalLimitBytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(database);
        if (IsPostgres(database))
        {
            return OpenPostgres(database);
        }

        // An equals sign marks a full connection string; anything else is taken as a file path.
        var sqlite = database.Contains('=', StringComparison.Ordinal) ? database : "Data Source=" + database;
        return new SqlStore(new SqliteDialect(sqlite, walLimitBytes));
    }

    // Apart, so a SQLite store never loads the PostgreSQL driver.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SqlStore OpenPostgres(string database) => new(new PostgresDialect(database));

    /// <summary>
    /// Looks only at the keys before each equals sign, ignoring case: "Host=db;Database=game" is
    /// PostgreSQL, while "Data Source=host.db" is not.
    /// </summary>
    public static bool IsPostgres(string database) =>
        database.Split(';').Any(part => part.Split('=')[0].Trim() is { } key &&
            (key.Equals("Host", StringComparison.OrdinalIgnoreCase) || key.Equals("Server", StringComparison.OrdinalIgnoreCase)));

    public async Task MigrateAsync(CancellationToken token)
    {
        // Comes before the transaction because SQLite cannot switch to WAL inside one.
        await dialect.PrepareAsync(token).ConfigureAwait(false);
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        // Taken before the version is read, so that servers starting together do not run the same
        // migrations twice.
        await dialect.LockSchemaAsync(scope, token).ConfigureAwait(false);
        await scope.Command("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)").RunAsync(token).ConfigureAwait(false);
        var version = (int)await scope.Command("SELECT MAX(version) FROM schema_version").LongAsync(token).ConfigureAwait(false);
        var known = dialect.Migrations.Count;
        if (version > known)
        {
            throw new InvalidOperationException(
                $"The database's schema is version {version}, newer than the {known} this server knows; run a newer server.");
        }

        // The version is the number of migrations already applied, and so the index of the next
        // one: at version 2 of 5, entries 2, 3 and 4 run. Entries must therefore keep their
        // places, with new ones added at the end.
        for (var next = version; next < known; next++)
        {
            await scope.Command(dialect.Migrations[next]).RunAsync(token).ConfigureAwait(false);
        }

        // Applied at every start, even when the schema is current.
        if (dialect.StorageSettings is { } settings)
        {
            await scope.Command(settings).RunAsync(token).ConfigureAwait(false);
        }

        if (version < known)
        {
            // Replaces the old number, leaving a single row. It commits together with the
            // migrations, so a failure among them does not record the new version.
            await scope.Command("DELETE FROM schema_version").RunAsync(token).ConfigureAwait(false);
            await scope.Command("INSERT INTO schema_version (version) VALUES (@v)", ("@v", known)).RunAsync(token).ConfigureAwait(false);
        }

        await scope.CommitAsync(token).ConfigureAwait(false);
    }

    public async Task<int> SchemaVersionAsync(CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        return (int)await Sql.Command(connection, null, "SELECT MAX(version) FROM schema_version").LongAsync(token).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        // Reports already taken are written first.
        reports.Writer.TryComplete();
        // Read under the gate that ReportScoreAsync starts the loops under; null means no report
        // ever came. Completing the channel lets the loops end once it is empty and nothing is
        // left to decide again.
        Task? running;
        lock (reportingGate)
        {
            running = reporting;
        }

        if (running is not null)
        {
            await running.ConfigureAwait(false);
        }

        // Last, since the loops still write through the dialect until they end.
        await dialect.DisposeAsync().ConfigureAwait(false);
    }
}
