namespace Zorbani.Server.Rules;

/// <summary>
/// How far a population may rise in a span of server time since the player's last report; anything above it no
/// play could reach. The first report may also carry <see cref="FirstAllowance"/>: play before the first sign-in.
/// </summary>
internal sealed record ScoreRule(double PerSecond, long FirstAllowance)
{
    public long AllowedUpTo(long? best, long lastScore, long lastMs, long nowMs)
    {
        var seconds = Math.Max(0, nowMs - lastMs) / 1000.0;
        var growth = (long)Math.Min(long.MaxValue / 4.0, PerSecond * seconds);
        var allowance = best is null ? FirstAllowance : 0;
        return Math.Max(lastScore, 0) + Math.Min(allowance, long.MaxValue / 4) + growth;
    }
}
