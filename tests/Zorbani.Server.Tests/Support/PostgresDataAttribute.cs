using Zorbani.Testing.Parts;

namespace Zorbani.Server.Tests.Support;

/// <summary>
/// The PostgreSQL row of a store case: the kind first, then <paramref name="rest"/>. Skipped with the reason where
/// PostgreSQL is not installed; the SQLite row beside it (<c>[InlineData(Sqlite)]</c>) runs everywhere.
/// </summary>
public sealed class PostgresDataAttribute(params object?[] rest) : PartDataAttribute(PostgresCluster.Part, [DatabaseTests.Postgres, .. rest]);
