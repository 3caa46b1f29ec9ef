/*
 * Holds one instant that changes only through its setters and advances, so tests can hit an exact
 * millisecond.
 */
namespace Zorbani.Game.Tests.Rules;

/// <summary>A device clock moved by hand, in a fixed time zone.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private DateTimeOffset now = start;

    /// <summary>
    /// Falls back to UTC, not the machine's zone, so local times do not depend on where tests run.
    /// </summary>
    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public long UtcMilliseconds => now.ToUnixTimeMilliseconds();

    public override DateTimeOffset GetUtcNow() => now;

    public void SetUtcNow(DateTimeOffset value) => now = value;

    public void Advance(TimeSpan delta) => now += delta;

    public void AdvanceMs(long ms) => now = now.AddMilliseconds(ms);
}
