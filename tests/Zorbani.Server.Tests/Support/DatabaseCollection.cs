namespace Zorbani.Server.Tests.Support;

/// <summary>The tests that need a database share one PostgreSQL cluster and one Redis, started once and stopped at the end.</summary>
[CollectionDefinition(Name)]
public sealed class DatabaseCollection : ICollectionFixture<PostgresCluster>, ICollectionFixture<RedisServer>
{
    public const string Name = "databases";
}
