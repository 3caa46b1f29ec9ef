/*
 * Starts servers on new, existing and too new databases and reads the schema_version table
 * directly to see what the start left there. A further test checks how a connection string selects
 * the database.
 */
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

public sealed class SchemaTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task TheSchemaIsMigratedOnceAndADatabaseOfANewerServerIsRefused(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        await using (var first = await TestServer.StartAsync(database))
        {
            await first.SignInAsync("device-a");
        }

        // Starting again keeps the data and the version.
        await using (var again = await TestServer.StartAsync(database))
        {
            Assert.Equal("1", (await again.SignInAsync("device-a")).Id);
        }

        var version = Assert.Single(await QueryAsync(database, "SELECT version FROM schema_version"))[0];
        // The stored version is the number of migrations, for PostgreSQL as well as SQLite. It is
        // converted because the two drivers may return different integer types.
        Assert.Equal(Storage.SqliteSchema.Migrations.Count, Convert.ToInt32(version, System.Globalization.CultureInfo.InvariantCulture));
        // Above any version this server has migrations for, so the next start has to throw.
        await QueryAsync(database, "UPDATE schema_version SET version = 99");

        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => TestServer.StartAsync(database));
        Assert.Contains("version 99", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task TwoServersStartingOnANewDatabaseAtOnceMigrateItOnce(string kind)
    {
        var database = await NewDatabaseAsync(kind);

        // Both starts are under way before either is awaited, so they can meet on the empty
        // database.
        var servers = await Task.WhenAll(TestServer.StartAsync(database), TestServer.StartAsync(database));
        foreach (var server in servers)
        {
            await server.DisposeAsync();
        }

        Assert.Single(await QueryAsync(database, "SELECT version FROM schema_version"));
    }

    [Fact]
    public void APostgresConnectionStringSelectsPostgres()
    {
        // Host and Server both mean PostgreSQL; a Data Source or a bare file name means SQLite.
        Assert.True(Storage.SqlStore.IsPostgres("Host=db.example;Database=zorbani;Username=z"));
        Assert.True(Storage.SqlStore.IsPostgres("Server=db;Database=zorbani"));
        Assert.False(Storage.SqlStore.IsPostgres("Data Source=/var/lib/zorbani/server.db"));
        Assert.False(Storage.SqlStore.IsPostgres("zorbani-server.db"));
    }
}
