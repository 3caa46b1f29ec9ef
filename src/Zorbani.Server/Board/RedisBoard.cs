using System.Globalization;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;
using Zorbani.Server.Rules;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>
/// The board in one Redis sorted set that every server over the same database shares. A member is the player id
/// written so that Redis's order among equal scores (members descending) is the board's (ids ascending). Built
/// from the database when Redis lacks it (first start, or Redis lost its data): the rows go into a new set that
/// reports made meanwhile also reach, then it replaces the old one; until it is ready ranks come from the database.
/// </summary>
/// <remarks>Redis keeps scores as doubles: exact up to 2^53, far above any reachable population.</remarks>
internal sealed partial class RedisBoard(IConnectionMultiplexer redis, string prefix, IGameStore store, ILogger logger) : ILeaderboard
{
    private const int BatchSize = 5_000;
    private static readonly TimeSpan BuildLease = TimeSpan.FromMinutes(2);

    // KEYS: board, ready, building, next; ARGV: score, member. -1 while the board is not ready.
    private const string RecordScript = """
        if redis.call('EXISTS', KEYS[3]) == 1 then redis.call('ZADD', KEYS[4], 'GT', ARGV[1], ARGV[2]) end
        if redis.call('EXISTS', KEYS[2]) == 0 then return -1 end
        redis.call('ZADD', KEYS[1], 'GT', ARGV[1], ARGV[2])
        return redis.call('ZCOUNT', KEYS[1], '(' .. redis.call('ZSCORE', KEYS[1], ARGV[2]), '+inf')
        """;

    // KEYS: board, ready; ARGV: member. {score, higher}, or -1 while not ready, or false without a score.
    private const string RankScript = """
        if redis.call('EXISTS', KEYS[2]) == 0 then return -1 end
        local score = redis.call('ZSCORE', KEYS[1], ARGV[1])
        if not score then return false end
        return {score, redis.call('ZCOUNT', KEYS[1], '(' .. score, '+inf')}
        """;

    // KEYS: board, ready; ARGV: member. {position, size}, or -1 while not ready, or false without a score.
    private const string PositionScript = """
        if redis.call('EXISTS', KEYS[2]) == 0 then return -1 end
        local at = redis.call('ZREVRANK', KEYS[1], ARGV[1])
        if not at then return false end
        return {at, redis.call('ZCARD', KEYS[1])}
        """;

    // KEYS: board, ready, building, next; ARGV: the builder's id. Swaps the new set in if this builder holds the lease.
    private const string FinishScript = """
        if redis.call('GET', KEYS[3]) ~= ARGV[1] then return 0 end
        if redis.call('EXISTS', KEYS[4]) == 1 then redis.call('RENAME', KEYS[4], KEYS[1]) else redis.call('DEL', KEYS[1]) end
        redis.call('SET', KEYS[2], '1')
        redis.call('DEL', KEYS[3])
        return 1
        """;

    private readonly RedisKey board = prefix + "board";
    private readonly RedisKey ready = prefix + "board:ready";
    private readonly RedisKey building = prefix + "board:building";
    private readonly RedisKey next = prefix + "board:next";
    private readonly Lock gate = new();
    private Task? rebuilding;

    private IDatabase Db => redis.GetDatabase();

    public async Task LoadAsync(CancellationToken token)
    {
        while (!await Db.KeyExistsAsync(ready).ConfigureAwait(false))
        {
            if (!await BuildAsync(token).ConfigureAwait(false))
            {
                // Another server is building it.
                await Task.Delay(100, token).ConfigureAwait(false);
            }
        }
    }

    public async ValueTask<long> RecordAsync(long playerId, long best, CancellationToken token)
    {
        var higher = (long)await Db.ScriptEvaluateAsync(RecordScript, [board, ready, building, next], [best, Member(playerId)]).ConfigureAwait(false);
        if (higher >= 0)
        {
            return higher + 1;
        }

        Rebuild();
        return (await store.RankAsync(playerId, token).ConfigureAwait(false))?.Rank ?? 0;
    }

    public async ValueTask<ScoreRow?> RankAsync(long playerId, CancellationToken token)
    {
        var answer = await Db.ScriptEvaluateAsync(RankScript, [board, ready], [Member(playerId)]).ConfigureAwait(false);
        if (NotReady(answer))
        {
            Rebuild();
            return await store.RankAsync(playerId, token).ConfigureAwait(false);
        }

        if (answer.IsNull)
        {
            return null;
        }

        var values = (RedisResult[])answer!;
        var rank = (long)values[1] + 1;
        var rows = await NamedRows.OfAsync(store, [new BoardEntry(playerId, Score(values[0]))], rank, rank - 1, token).ConfigureAwait(false);
        return rows[0];
    }

    public async ValueTask<IReadOnlyList<ScoreRow>> TopAsync(int count, CancellationToken token)
    {
        if (!await Db.KeyExistsAsync(ready).ConfigureAwait(false))
        {
            Rebuild();
            return await store.TopScoresAsync(count, token).ConfigureAwait(false);
        }

        var entries = await RangeAsync(0, count - 1).ConfigureAwait(false);
        return await NamedRows.OfAsync(store, entries, 1, 0, token).ConfigureAwait(false);
    }

    public async ValueTask<IReadOnlyList<ScoreRow>> AroundAsync(long playerId, int count, CancellationToken token)
    {
        var answer = await Db.ScriptEvaluateAsync(PositionScript, [board, ready], [Member(playerId)]).ConfigureAwait(false);
        if (NotReady(answer))
        {
            Rebuild();
            return await store.ScoresAroundAsync(playerId, count, token).ConfigureAwait(false);
        }

        if (answer.IsNull)
        {
            return [];
        }

        var values = (RedisResult[])answer!;
        var at = (long)values[0];
        var size = (long)values[1];
        var (above, below) = BoardWindow.Split((int)Math.Min(at, int.MaxValue), (int)Math.Min(size - at - 1, int.MaxValue), count);
        var entries = await RangeAsync(at - above, at + below).ConfigureAwait(false);
        if (entries.Count == 0)
        {
            return [];
        }

        var higher = await Db.SortedSetLengthAsync(board, entries[0].Score, double.PositiveInfinity, Exclude.Start).ConfigureAwait(false);
        return await NamedRows.OfAsync(store, entries, higher + 1, at - above, token).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        Task? running;
        lock (gate)
        {
            running = rebuilding;
        }

        if (running is not null)
        {
            await running.ConfigureAwait(false);
        }
    }

    private static RedisValue Member(long playerId) => (long.MaxValue - playerId).ToString("D19", CultureInfo.InvariantCulture);

    private static long PlayerOf(RedisValue member) => long.MaxValue - long.Parse(member.ToString(), NumberStyles.None, CultureInfo.InvariantCulture);

    private static long Score(RedisResult value) => (long)double.Parse(value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static bool NotReady(RedisResult answer) => answer.Resp2Type == ResultType.Integer && (long)answer == -1;

    private async Task<List<BoardEntry>> RangeAsync(long first, long last)
    {
        var entries = await Db.SortedSetRangeByRankWithScoresAsync(board, first, last, Order.Descending).ConfigureAwait(false);
        return [.. entries.Select(e => new BoardEntry(PlayerOf(e.Element), (long)e.Score))];
    }

    /// <summary>Starts a build in the background unless one runs here.</summary>
    private void Rebuild()
    {
        lock (gate)
        {
            rebuilding ??= Task.Run(async () =>
            {
                try
                {
                    await BuildAsync(CancellationToken.None).ConfigureAwait(false);
                }
                catch (Exception e) when (e is RedisException or System.Data.Common.DbException or TimeoutException)
                {
                    LogBuildFailed(logger, e);
                }
                finally
                {
                    lock (gate)
                    {
                        rebuilding = null;
                    }
                }
            });
        }
    }

    /// <summary>Builds the board from the database; false when another server holds the lease to build it.</summary>
    private async Task<bool> BuildAsync(CancellationToken token)
    {
        var builder = Guid.NewGuid().ToString("N");
        if (!await Db.StringSetAsync(building, builder, BuildLease, When.NotExists).ConfigureAwait(false))
        {
            return false;
        }

        LogBuilding(logger);
        await Db.KeyDeleteAsync(next).ConfigureAwait(false);
        var batch = new List<SortedSetEntry>(BatchSize);
        var sent = new List<Task>();
        var count = 0;
        await store.ReadBoardAsync(entry =>
        {
            batch.Add(new SortedSetEntry(Member(entry.PlayerId), entry.Score));
            if (batch.Count == BatchSize)
            {
                sent.Add(Db.SortedSetAddAsync(next, [.. batch], SortedSetWhen.GreaterThan));
                batch.Clear();
            }

            count++;
        }, token).ConfigureAwait(false);
        if (batch.Count > 0)
        {
            sent.Add(Db.SortedSetAddAsync(next, [.. batch], SortedSetWhen.GreaterThan));
        }

        await Task.WhenAll(sent).ConfigureAwait(false);
        var finished = (long)await Db.ScriptEvaluateAsync(FinishScript, [board, ready, building, next], [builder]).ConfigureAwait(false);
        if (finished == 1)
        {
            LogBuilt(logger, count);
        }

        return true;
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Building the Redis leaderboard from the database")]
    private static partial void LogBuilding(ILogger logger);

    [LoggerMessage(Level = LogLevel.Information, Message = "Redis leaderboard built: {Count} players")]
    private static partial void LogBuilt(ILogger logger, int count);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Building the Redis leaderboard failed; ranks come from the database until it is built")]
    private static partial void LogBuildFailed(ILogger logger, Exception exception);
}
