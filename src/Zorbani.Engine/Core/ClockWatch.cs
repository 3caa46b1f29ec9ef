namespace Zorbani.Engine.Core;

/// <summary>
/// What one frame saw of the clocks: device (wall) seconds, monotonic seconds and the frame time the game was given.
/// </summary>
public sealed record ClockJump(double WallSeconds, double MonotonicSeconds, double CreditedSeconds)
{
    /// <summary>Device-clock time the frame did not credit: a stall, a suspend, or the clock being set.</summary>
    public double UncreditedSeconds => WallSeconds - CreditedSeconds;
}

/// <summary>
/// Watches the device clock against the monotonic clock between frames. A frame that credits much less than the
/// monotonic time (the process stopped, the machine slept) or a device clock that moved differently from the
/// monotonic one (set by hand or by the system) is reported, so the game can sync its clock again rather than
/// lose the time or finish every timer at once.
/// </summary>
internal sealed class ClockWatch(TimeProvider clock)
{
    /// <summary>Differences up to this many seconds are ordinary slow frames.</summary>
    public const double LimitSeconds = 5;

    private DateTimeOffset lastWall;
    private long lastStamp;
    private bool started;

    /// <summary>Takes this frame's readings; a jump when the frame's <paramref name="credited"/> time leaves out too much.</summary>
    public ClockJump? Check(double credited)
    {
        var wall = clock.GetUtcNow();
        var stamp = clock.GetTimestamp();
        if (!started)
        {
            started = true;
            (lastWall, lastStamp) = (wall, stamp);
            return null;
        }

        var wallSeconds = (wall - lastWall).TotalSeconds;
        var monotonic = clock.GetElapsedTime(lastStamp, stamp).TotalSeconds;
        (lastWall, lastStamp) = (wall, stamp);
        var stalled = monotonic - credited > LimitSeconds;
        var jumped = Math.Abs(wallSeconds - monotonic) > LimitSeconds;
        return stalled || jumped ? new ClockJump(wallSeconds, monotonic, credited) : null;
    }

    /// <summary>After a pause the next frame starts a new baseline: the time away is the pause's to credit.</summary>
    public void Reset() => started = false;
}
