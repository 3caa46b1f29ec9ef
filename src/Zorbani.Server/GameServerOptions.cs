using Microsoft.Extensions.Logging;

namespace Zorbani.Server;

public sealed record GameServerOptions
{
    /// <summary>Where Kestrel listens; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// The database: a PostgreSQL connection string ("Host=…;Database=…") selects PostgreSQL, anything else is an
    /// SQLite connection string or a plain file path.
    /// </summary>
    public string Database { get; init; } = "Data Source=zorbani-server.db";

    /// <summary>The machine clock; the answered time never goes below what was answered before.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ServerLimits Limits { get; init; } = new();

    /// <summary>The design tables the score ceiling is taken from, as JSON; null for those shipped with the game.</summary>
    public string? DesignTables { get; init; }

    /// <summary>
    /// A Redis configuration ("host:port[,options]") for the leaderboard and the request counters, which every
    /// server over the same database then shares; null keeps both in this process (one server per database).
    /// </summary>
    public string? Redis { get; init; }

    /// <summary>
    /// The reverse proxies (addresses, or networks as "10.0.0.0/8") whose "X-Forwarded-For" names the client;
    /// from any other peer the header is ignored.
    /// </summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    /// <summary>Whether Ctrl+C and SIGTERM stop the server (standalone) or are left to the hosting process.</summary>
    public bool StopOnSignals { get; init; }

    /// <summary>Where the logs go; null writes JSON lines to the console.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }
}
