using Zorbani.Server.Players;

namespace Zorbani.Server.Rules;

/// <summary>The rule a report is held to: the limits' rate where they set one, else the design tables', under the account's ceiling.</summary>
internal static class PlausibleRise
{
    public static async Task<ScoreRule> RuleAsync(PlayerAges ages, ServerLimits limits, long playerId, long nowMs, CancellationToken token)
    {
        var tables = ages.Tables;
        var ceiling = await ages.CeilingAsync(playerId, nowMs, token).ConfigureAwait(false);
        return new ScoreRule(limits.MaxScorePerSecond ?? tables.PerSecond, limits.FirstScoreAllowance ?? tables.Capacity)
        {
            Slack = limits.MaxScorePerSecond is null ? tables.GrowthPerDay : 0,
            Ceiling = ceiling,
        };
    }
}
