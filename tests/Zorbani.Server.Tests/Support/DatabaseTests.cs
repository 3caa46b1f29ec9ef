using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Zorbani.Server.Tests.Support;

/// <summary>
/// Base of the tests that run against both databases: each case gets a new SQLite file or a new database on the
/// shared PostgreSQL cluster.
/// </summary>
[Collection(DatabaseCollection.Name)]
public abstract class DatabaseTests(PostgresCluster postgres) : IDisposable
{
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorbani-server-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    protected async Task<string> NewDatabaseAsync(string kind)
    {
        if (kind == Postgres)
        {
            return await postgres.CreateDatabaseAsync();
        }

        Directory.CreateDirectory(folder);
        return "Data Source=" + Path.Combine(folder, Guid.NewGuid().ToString("N") + ".db");
    }

    /// <summary>A connection of the tests' own, to look at what the server stored.</summary>
    protected static async Task<DbConnection> OpenRawAsync(string database)
    {
        DbConnection connection = database.StartsWith("Host=", StringComparison.Ordinal)
            ? new NpgsqlConnection(database)
            : new SqliteConnection(database);
        await connection.OpenAsync();
        return connection;
    }

    protected static async Task<List<object[]>> QueryAsync(string database, string sql)
    {
        await using var connection = await OpenRawAsync(database);
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<object[]>();
        while (await reader.ReadAsync())
        {
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }

        return rows;
    }
}
