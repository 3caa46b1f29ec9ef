namespace Zorbani.Testing;

/// <summary>
/// A device clock that stands still until a test moves it, forwards or back, in a fixed time zone (UTC unless given).
/// Its timers stay on real time unless <see cref="TimersFollowClock"/> is set: a web request's time limit must still
/// end a request that never answers while a flow moves the clock by hours.
/// </summary>
public sealed partial class ManualClock : TimeProvider
{
    /// <summary>2023-11-14T22:13:20Z, in Unix milliseconds: where the tests' clocks start.</summary>
    public const long DefaultStartMs = 1_700_000_000_000;

    private readonly Lock gate = new();
    private DateTimeOffset now;

    public ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        now = start;
        LocalTimeZone = zone ?? TimeZoneInfo.Utc;
    }

    public ManualClock(long unixMilliseconds = DefaultStartMs, TimeZoneInfo? zone = null)
        : this(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds), zone)
    {
    }

    public override TimeZoneInfo LocalTimeZone { get; }

    /// <summary>Timers come due when the clock is moved past their time, instead of on real time.</summary>
    public bool TimersFollowClock { get; init; }

    public long UnixMilliseconds => GetUtcNow().ToUnixTimeMilliseconds();

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    public void SetUtcNow(DateTimeOffset value) => Move(_ => value);

    public void Advance(TimeSpan by) => Move(t => t + by);

    public void AdvanceMs(long ms) => Move(t => t.AddMilliseconds(ms));

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (!TimersFollowClock)
        {
            return base.CreateTimer(callback, state, dueTime, period);
        }

        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }
}
