namespace Zorbani.Engine.Tasks;

public enum WaitKind
{
    NextUpdate,
    Seconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
    For,
}

/// <summary>What a frame task waits for before its next step. Built only by the factories; never shared.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds = 0, Func<bool>? predicate = null, FrameTask? task = null)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Predicate = predicate;
        Task = task;
    }

    public WaitKind Kind { get; }

    public double SecondsToWait { get; }

    public Func<bool>? Predicate { get; }

    public FrameTask? Task { get; }

    public static Wait NextUpdate => new(WaitKind.NextUpdate);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Seconds of game (scaled) time.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tested once per frame; a null predicate never holds.</summary>
    public static Wait Until(Func<bool>? predicate) => new(WaitKind.Until, predicate: predicate);

    /// <summary>Until another frame task has ended (or was stopped); a null task never ends.</summary>
    public static Wait For(FrameTask? task) => new(WaitKind.For, task: task);
}
