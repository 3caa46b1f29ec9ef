using Microsoft.Extensions.Logging;
using Zorbani.Server.Board;
using Zorbani.Server.Http;
using Zorbani.Server.Storage;

namespace Zorbani.Server;

/// <summary>
/// What the servers over one database must agree on beyond it: the ranked board and the request counters. With
/// Redis both live there and every server shares them; without it they live in this process, which then must be
/// the only server of its database.
/// </summary>
internal sealed class Shared(ILeaderboard board, IRateCounters counters, RedisLink? redis, ILoggerFactory logs) : IAsyncDisposable
{
    public ILeaderboard Board => board;

    public IRateCounters Counters => counters;

    public static async Task<Shared> OpenAsync(GameServerOptions options, SqlStore store, Action<ILoggingBuilder> logging, CancellationToken token)
    {
        // Its own log before the host's exists: a board build is logged while the server starts.
        var logs = LoggerFactory.Create(logging);
        if (string.IsNullOrWhiteSpace(options.Redis))
        {
            // Other servers of a PostgreSQL database keep boards of their own: they hear of this one's bests.
            store.AnnouncesBests = true;
            var local = new OrderedBoard(store);
            await local.LoadAsync(token).ConfigureAwait(false);
            return new Shared(local, new LocalRateCounters(options.Clock), null, logs);
        }

        RedisLink? redis = null;
        try
        {
            redis = await RedisLink.ConnectAsync(options.Redis, store.Identity).ConfigureAwait(false);
            var board = new RedisBoard(redis.Connection, redis.Prefix, store, logs.CreateLogger<RedisBoard>());
            await board.LoadAsync(token).ConfigureAwait(false);
            return new Shared(board, new RedisRateCounters(redis, options.Clock, logs.CreateLogger<RedisRateCounters>()), redis, logs);
        }
        catch
        {
            if (redis is not null)
            {
                await redis.DisposeAsync().ConfigureAwait(false);
            }

            logs.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await board.DisposeAsync().ConfigureAwait(false);
        if (redis is not null)
        {
            await redis.DisposeAsync().ConfigureAwait(false);
        }

        logs.Dispose();
    }
}
