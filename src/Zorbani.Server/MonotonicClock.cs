namespace Zorbani.Server;

internal static class MonotonicClock
{
    /// <summary>The clock's monotonic timestamp in milliseconds, for waits counted in whole milliseconds.</summary>
    public static long MonotonicMilliseconds(this TimeProvider clock) => (long)clock.GetElapsedTime(0).TotalMilliseconds;
}
