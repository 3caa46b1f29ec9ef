namespace Zorbani.Tools.Balance;

/// <summary>The device clock of a balance run: it stands still until the run moves it forward.</summary>
internal sealed class SimulatedClock(long unixMilliseconds) : TimeProvider
{
    private long now = unixMilliseconds;

    public long UnixMilliseconds => Interlocked.Read(ref now);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(UnixMilliseconds);

    public void Advance(long milliseconds) => Interlocked.Add(ref now, milliseconds);
}
