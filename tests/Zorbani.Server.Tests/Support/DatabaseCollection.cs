namespace Zorbani.Server.Tests.Support;

/// <summary>The tests that need a database share one PostgreSQL cluster, started once and stopped at the end.</summary>
[CollectionDefinition(Name)]
public sealed class DatabaseCollection : ICollectionFixture<PostgresCluster>
{
    public const string Name = "databases";
}
