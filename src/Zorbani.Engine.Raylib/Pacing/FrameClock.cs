namespace Zorbani.Engine.Raylib.Pacing;

/// <summary>
/// Frame times from a monotonic clock in seconds (raylib's), never from counted frames, so a slow or blocked
/// frame still credits the real time that passed. One frame's delta is capped, as the usual engines cap it, so
/// a stall does not turn into one huge step; longer absences are the game's to credit from the device clock.
/// </summary>
public sealed class FrameClock
{
    public const float DefaultMaxDelta = 1f / 3f;

    private readonly Func<double> now;
    private readonly float maxDelta;
    private double start;
    private double last;
    private bool started;

    public FrameClock(Func<double> now, float maxDelta = DefaultMaxDelta)
    {
        this.now = now;
        this.maxDelta = maxDelta;
    }

    /// <summary>Seconds since the first <see cref="Tick"/>.</summary>
    public double Elapsed => started && now() - start is var e && e > 0d ? e : 0d;

    /// <summary>The seconds since the last tick (0 on the first), capped and never negative.</summary>
    public float Tick()
    {
        var t = now();
        if (!double.IsFinite(t))
        {
            return 0f;
        }

        if (!started)
        {
            started = true;
            start = last = t;
            return 0f;
        }

        var delta = t - last;
        last = t;
        return (float)Math.Clamp(delta, 0d, maxDelta);
    }
}
