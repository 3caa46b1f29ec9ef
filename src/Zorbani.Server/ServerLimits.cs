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
    /// and, on the first report, <see cref="FirstScoreAllowance"/>; a report above that is refused. Null takes the
    /// design tables' fastest growth and a game day's more; a report is also never above what the tables let the
    /// account's age and played time reach.
    /// </summary>
    public double? MaxScorePerSecond { get; init; }

    /// <summary>What a first report may hold beyond the rate: play before the first sign-in. Null: the tables' capacity.</summary>
    public long? FirstScoreAllowance { get; init; }

    /// <summary>Open connections at once; past it a new one is closed at once, so idle sockets cannot exhaust the process.</summary>
    public int MaxConnections { get; init; } = 1000;

    /// <summary>How long a request's head may take to arrive, and an idle kept-alive connection may stay.</summary>
    public TimeSpan HeadTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Save commits read and stored at once; the rest wait their turn, so their bodies are not all held together.</summary>
    public int MaxConcurrentCommits { get; init; } = 8;

    /// <summary>How long a commit waits for its turn before it is answered 503 with Retry-After.</summary>
    public TimeSpan MaxCommitWait { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The longest played time a commit may carry: more than any device has been played.</summary>
    public long MaxPlayedMs { get; init; } = 20L * 365 * 24 * 3600 * 1000;

    /// <summary>Archived copies kept per player; the oldest go first.</summary>
    public int MaxArchivedCopies { get; init; } = 20;

    /// <summary>Bytes of archived copies kept per player; the oldest go first.</summary>
    public long MaxArchivedBytes { get; init; } = 16L * 1024 * 1024;

    /// <summary>Sign-ins per device, and per address, in each <see cref="SignInWindow"/>; 0 switches that limit off.</summary>
    /// <remarks>Generous per address: many players may share one behind a carrier's NAT, each signing in at every launch.</remarks>
    public int SignInsPerDevice { get; init; } = 10;

    public int SignInsPerAddress { get; init; } = 300;

    /// <summary>New players (devices never seen) per address in each <see cref="SignInWindow"/>: each one brings its own save and archive.</summary>
    public int NewPlayersPerAddress { get; init; } = 30;

    public TimeSpan SignInWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Play before the first sign-in that a first score may stand on, beyond the account's age.</summary>
    public TimeSpan PlayBeforeSignUp { get; init; } = TimeSpan.FromDays(30);

    /// <summary>The size past which SQLite's write-ahead log is copied back and truncated, with writes held meanwhile.</summary>
    public long MaxWalBytes { get; init; } = Storage.SqliteDialect.DefaultWalLimitBytes;

    /// <summary>The body a save commit may have: its data in base64 plus room for the metadata.</summary>
    internal int MaxCommitBodyBytes => (int)Math.Min(int.MaxValue, (MaxSaveBytes + 2L) / 3 * 4 + 16 * 1024);
}
