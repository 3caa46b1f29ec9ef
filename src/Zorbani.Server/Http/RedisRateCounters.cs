using System.Globalization;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Http;

/// <summary>
/// Counters in Redis, so every server over one database counts a client's requests together. While Redis cannot
/// be reached requests are let through (and that is logged once a minute): an outage of the counters is no
/// reason to refuse the game.
/// </summary>
internal sealed partial class RedisRateCounters(RedisLink redis, TimeProvider clock, ILogger logger) : IRateCounters
{
    // KEYS: the counter; ARGV: the window in ms. {count, ms until the window ends}.
    private const string HitScript = """
        local n = redis.call('INCR', KEYS[1])
        local ttl = redis.call('PTTL', KEYS[1])
        if ttl < 0 then redis.call('PEXPIRE', KEYS[1], ARGV[1]); ttl = tonumber(ARGV[1]) end
        return {n, ttl}
        """;

    // Half the range, so the first "now - lastWarning" cannot overflow and the first failure is logged.
    private long lastWarning = long.MinValue / 2;

    public async ValueTask<RateCount> HitAsync(string key, TimeSpan window)
    {
        try
        {
            var length = ((long)window.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
            var answer = (RedisResult[])(await redis.Connection.GetDatabase()
                .ScriptEvaluateAsync(HitScript, [redis.Prefix + "rate:" + key], [length]).ConfigureAwait(false))!;
            return new RateCount((long)answer[0], TimeSpan.FromMilliseconds((long)answer[1]));
        }
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            var now = clock.MonotonicMilliseconds();
            var last = Interlocked.Read(ref lastWarning);
            if (now - last >= 60_000 && Interlocked.CompareExchange(ref lastWarning, now, last) == last)
            {
                LogUncounted(logger, e);
            }

            return new RateCount(0, TimeSpan.Zero);
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Redis is unreachable: requests are not counted against the rate limits")]
    private static partial void LogUncounted(ILogger logger, Exception exception);
}
