namespace Zorbani.Server.Tests.Support;

/// <summary>A clock that stands still until a test moves it, either way.</summary>
internal sealed class ManualClock(long unixMilliseconds) : TimeProvider
{
    private long now = unixMilliseconds;

    public long UnixMilliseconds => Interlocked.Read(ref now);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(UnixMilliseconds);

    public void Advance(TimeSpan by) => Interlocked.Add(ref now, (long)by.TotalMilliseconds);
}
