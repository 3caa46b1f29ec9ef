/*
 * Counts requests per key in fixed windows held in a dictionary shared by concurrent callers. Each
 * hit first gives Sweep a chance to drop expired windows, then finds or creates the key's window
 * and counts under that window's own lock, so different keys do not block each other there.
 */
using System.Collections.Concurrent;

namespace Zorbani.Server.Http;

/// <summary>The counters of one server in its memory; windows past their end are swept out once a window.</summary>
internal sealed class LocalRateCounters(TimeProvider clock) : IRateCounters
{
    private readonly ConcurrentDictionary<string, Window> windows = new(StringComparer.Ordinal);
    private long lastSweep = clock.MonotonicMilliseconds();

    public ValueTask<RateCount> HitAsync(string key, TimeSpan window)
    {
        var now = clock.MonotonicMilliseconds();
        var length = (long)window.TotalMilliseconds;
        Sweep(now, length);
        var counted = windows.GetOrAdd(key, static (_, start) => new Window(start), now);
        lock (counted)
        {
            // With a length of 60,000 ms and a start at 1,000, a hit at 60,999 still counts in the
            // window; one at 61,000 restarts it.
            if (now - counted.Start >= length)
            {
                counted.Start = now;
                counted.Count = 0;
            }

            counted.Count++;
            return new(new RateCount(counted.Count, TimeSpan.FromMilliseconds(counted.Start + length - now)));
        }
    }

    private void Sweep(long now, long length)
    {
        // Of callers that find a sweep due together, the one whose exchange succeeds does it.
        var last = Interlocked.Read(ref lastSweep);
        if (now - last < length || Interlocked.CompareExchange(ref lastSweep, now, last) != last)
        {
            return;
        }

        foreach (var (key, window) in windows)
        {
            if (now - Volatile.Read(ref window.Start) >= length)
            {
                windows.TryRemove(KeyValuePair.Create(key, window));
            }
        }
    }

    private sealed class Window(long start)
    {
        public long Start = start;
        public long Count;
    }
}
