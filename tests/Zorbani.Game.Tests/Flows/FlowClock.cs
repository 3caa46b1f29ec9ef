namespace Zorbani.Game.Tests.Flows;

/// <summary>
/// The device clock of a flow test: it stands still until the test moves it, forwards or back. Timers stay on real
/// time (the base class), so a web request's time limit still ends a request that never answers.
/// </summary>
public sealed class FlowClock(long unixMilliseconds) : TimeProvider
{
    private long now = unixMilliseconds;

    /// <summary>2023-11-14T22:13:20Z.</summary>
    public const long Start = 1_700_000_000_000;

    public FlowClock()
        : this(Start)
    {
    }

    public long UnixMilliseconds => Interlocked.Read(ref now);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(UnixMilliseconds);

    public void Advance(TimeSpan by) => Interlocked.Add(ref now, (long)by.TotalMilliseconds);

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
