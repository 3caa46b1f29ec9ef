namespace Zorbani.Server.Http;

/// <summary>A count of requests in a window that begins with the window's first request.</summary>
internal readonly record struct RateCount(long Count, TimeSpan ResetsIn);

/// <summary>Request counters in fixed windows, by key; in this process or shared through Redis.</summary>
internal interface IRateCounters
{
    /// <summary>Counts one request under <paramref name="key"/>; the count so far in its window, this one included.</summary>
    ValueTask<RateCount> HitAsync(string key, TimeSpan window);
}
