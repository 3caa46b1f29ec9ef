namespace Zorbani.Server;

/// <summary>What one client may ask of the server; every refusal names the limit it hit.</summary>
public sealed record ServerLimits
{
    /// <summary>Requests without a bearer token per address in each <see cref="RateWindow"/>; 0 switches the limit off.</summary>
    public int PerAddress { get; init; } = 600;

    /// <summary>Requests per bearer token in each <see cref="RateWindow"/>; 0 switches the limit off.</summary>
    public int PerToken { get; init; } = 300;

    /// <summary>
    /// Time requests per address in each <see cref="RateWindow"/>, apart from the rest; 0 switches the limit off.
    /// A game asks at start and after every resume, so thousands of players can share one address within it.
    /// </summary>
    public int PerAddressTime { get; init; } = 30_000;

    public TimeSpan RateWindow { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>The largest saved game, in bytes of its data.</summary>
    public int MaxSaveBytes { get; init; } = 3 * 1024 * 1024;

    /// <summary>The largest JSON body of every endpoint but the save commit.</summary>
    public int MaxJsonBytes { get; init; } = 64 * 1024;

    public int MaxJsonDepth { get; init; } = 8;

    public int MaxEventsPerBatch { get; init; } = 100;

    /// <summary>Boards up to this many rows are read from a snapshot in memory; 0 reads every time from the database.</summary>
    public int CachedBoardRows { get; init; } = 200_000;

    /// <summary>
    /// How fast a population can grow, per second of server time since the player's last report (or its sign-up),
    /// and, on the first report, <see cref="FirstScoreAllowance"/>; a report above that is refused.
    /// </summary>
    /// <remarks>
    /// The design's fastest growth: every residence at its top level adds about 518,000 people a 10-second game day,
    /// twice that at full calendar speed, so about 104,000 a second.
    /// </remarks>
    public double MaxScorePerSecond { get; init; } = 120_000;

    /// <summary>What a first report may hold beyond the rate: play before the first sign-in.</summary>
    /// <remarks>Above the capacity of every building of the planet at its top level (about 4.06 million).</remarks>
    public long FirstScoreAllowance { get; init; } = 5_000_000;

    /// <summary>The size past which SQLite's write-ahead log is copied back and truncated, with writes held meanwhile.</summary>
    public long MaxWalBytes { get; init; } = Storage.SqliteDialect.DefaultWalLimitBytes;

    /// <summary>The body a save commit may have: its data in base64 plus room for the metadata.</summary>
    internal int MaxCommitBodyBytes => (int)Math.Min(int.MaxValue, (MaxSaveBytes + 2L) / 3 * 4 + 16 * 1024);
}
