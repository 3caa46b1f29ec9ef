namespace Zorbani.Engine.Core;

/// <summary>The host's frame clock. Game time is real time times <see cref="TimeScale"/>.</summary>
public sealed class FrameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    // Fixed steps owed beyond this per frame are dropped, so a long stall cannot snowball.
    private const int MaxFixedStepsPerFrame = 8;
    private const float SmoothingFactor = 0.2f;

    private double fixedAccumulator;
    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, not affected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>An exponentially smoothed <see cref="DeltaTime"/>.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started, at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Game seconds per real second; below 0 counts as 0, and a value that is not a number is ignored.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsFinite(value))
            {
                timeScale = MathF.Max(0f, value);
            }
        }
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public double FixedTime { get; private set; }

    internal void Advance(float realSeconds)
    {
        // A broken frame clock (NaN, infinity, going back) must not poison every later time and wait.
        realSeconds = float.IsFinite(realSeconds) ? MathF.Max(0f, realSeconds) : 0f;
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * timeScale;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + ((DeltaTime - SmoothDeltaTime) * SmoothingFactor);
        Time += DeltaTime;
        UnscaledTime += realSeconds;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>Fixed steps due this frame; consumes them from the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        while (fixedAccumulator >= FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            FixedTime += FixedDeltaTime;
            steps++;
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            fixedAccumulator = Math.Min(fixedAccumulator, FixedDeltaTime);
        }

        return steps;
    }
}
