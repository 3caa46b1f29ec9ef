namespace Zorbani.Game.Tests.Services.Network;

/// <summary>
/// A device clock and a monotonic clock that tests move apart: a suspend moves the device clock only, a stopped
/// process both, a clock set by hand the device clock alone. Timers stay on real time (the base class).
/// </summary>
internal sealed class SplitClock(long unixMilliseconds) : TimeProvider
{
    private long wallMs = unixMilliseconds;
    private long monotonicMs;

    public override long TimestampFrequency => 1000;

    public long UnixMilliseconds => Interlocked.Read(ref wallMs);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(UnixMilliseconds);

    public override long GetTimestamp() => Interlocked.Read(ref monotonicMs);

    public void Move(double wallSeconds, double monotonicSeconds)
    {
        Interlocked.Add(ref wallMs, (long)(wallSeconds * 1000));
        Interlocked.Add(ref monotonicMs, (long)(monotonicSeconds * 1000));
    }
}
