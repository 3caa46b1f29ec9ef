using Zorbani.Server.Board;

namespace Zorbani.Server.Storage;

/// <summary>
/// Everything the server keeps. Each player's records are reached only through its own id; every change that
/// reads before it writes runs in one transaction, so several servers on one database agree.
/// </summary>
internal interface IGameStore : IAsyncDisposable
{
    /// <summary>Creates or migrates the schema to the version this server knows.</summary>
    Task MigrateAsync(CancellationToken token);

    Task<int> SchemaVersionAsync(CancellationToken token);

    Task<long> ReadTimeMarkAsync(CancellationToken token);

    /// <summary>Raises the time high-water mark to at least <paramref name="ms"/>; returns the mark now kept.</summary>
    Task<long> RaiseTimeMarkAsync(long ms, CancellationToken token);

    Task<SignIn> SignInAsync(string deviceId, byte[] secretHash, string name, byte[] tokenHash, long nowMs, CancellationToken token);

    /// <summary>Whether a player has signed up from this device.</summary>
    Task<bool> IsDeviceKnownAsync(string deviceId, CancellationToken token);

    Task<TokenOwner?> FindPlayerAsync(byte[] tokenHash, CancellationToken token);

    Task<SaveMeta> OpenSaveAsync(long playerId, CancellationToken token);

    Task<byte[]?> ReadSaveAsync(long playerId, CancellationToken token);

    Task<SaveOutcome> CommitSaveAsync(long playerId, SaveCommit commit, long nowMs, CancellationToken token);

    /// <summary>Up to <paramref name="count"/> archived copies after the one with id <paramref name="afterId"/>, oldest first.</summary>
    Task<IReadOnlyList<ArchivedSave>> ListArchiveAsync(long playerId, long afterId, int count, CancellationToken token);

    /// <summary>When the player signed up and the played time of its saved game; null for no such player.</summary>
    Task<PlayerAge?> ReadAgeAsync(long playerId, CancellationToken token);

    Task<ScoreOutcome> ReportScoreAsync(long playerId, long score, long nowMs, Rules.ScoreRule rule, CancellationToken token);

    Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int count, CancellationToken token);

    Task<IReadOnlyList<ScoreRow>> ScoresAroundAsync(long playerId, int count, CancellationToken token);

    Task<ScoreRow?> RankAsync(long playerId, CancellationToken token);

    /// <summary>Every scored player's best, in no order: what a board is built from.</summary>
    Task ReadBoardAsync(Action<BoardEntry> each, CancellationToken token);

    /// <summary>
    /// Hands the bests other servers of the database announce to <paramref name="onBests"/> until
    /// <paramref name="token"/> ends; <paramref name="onGap"/> each time it starts listening, since some may have been
    /// missed before. Ends at once where
    /// no other server can share the database.
    /// </summary>
    Task ListenForBestsAsync(Action<IReadOnlyList<BoardEntry>> onBests, Func<Task> onGap, CancellationToken token);

    /// <summary>The names of the players that exist among <paramref name="playerIds"/>.</summary>
    Task<IReadOnlyDictionary<long, string>> NamesAsync(IReadOnlyList<long> playerIds, CancellationToken token);

    Task AddPurchaseAsync(long playerId, string transactionId, string productId, long nowMs, CancellationToken token);

    Task<Grant> GrantAsync(long playerId, string transactionId, long nowMs, CancellationToken token);

    Task AddEventsAsync(long playerId, IReadOnlyList<StoredEvent> events, long nowMs, CancellationToken token);
}
