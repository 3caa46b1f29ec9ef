namespace Zorbani.Server.Rules;

/// <summary>
/// How far a population may rise in a span of server time since the player's last report; anything above it no
/// play could reach. The first report may also carry <see cref="FirstAllowance"/>: play before the first sign-in.
/// </summary>
internal sealed record ScoreRule(double PerSecond, long FirstAllowance)
{
    /// <summary>Added to every rise: growth comes a whole game day at a time, so a day may land in a short span.</summary>
    public long Slack { get; init; }

    /// <summary>What no report may pass however long ago the last one was: the account's reachable maximum.</summary>
    public long Ceiling { get; init; } = long.MaxValue;

    public long AllowedUpTo(long? best, long lastScore, long lastMs, long nowMs)
    {
        var seconds = Math.Max(0, nowMs - lastMs) / 1000.0;
        var growth = (long)Math.Min(long.MaxValue / 4.0, PerSecond * seconds);
        var allowance = best is null ? FirstAllowance : 0;
        var rise = Math.Max(lastScore, 0) + Math.Min(allowance, long.MaxValue / 4) + Math.Min(Slack, long.MaxValue / 4) + growth;
        // A report no higher than the last accepted one takes nothing new, even under a ceiling retuned lower.
        return Math.Min(Math.Max(Ceiling, lastScore), rise);
    }
}
