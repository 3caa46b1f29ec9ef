using System.Collections.Concurrent;
using Zorbani.Server.Rules;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Players;

/// <summary>
/// The score ceiling of a player at a moment: its account's age, and the play before sign-up its saved game
/// shows, up to <see cref="ServerLimits.PlayBeforeSignUp"/>. The ages are remembered a while, since a player
/// reports every game day; a commit through this server forgets its player's at once.
/// </summary>
internal sealed class PlayerAges(IGameStore store, ScoreCeiling ceiling, ServerLimits limits)
{
    private const int MaxRemembered = 100_000;
    private const long RememberedMs = 60_000;

    private readonly ConcurrentDictionary<long, (PlayerAge Age, long SeenMs)> ages = new();

    public ScoreCeiling Tables => ceiling;

    public async Task<long> CeilingAsync(long playerId, long nowMs, CancellationToken token)
    {
        PlayerAge? age;
        if (ages.TryGetValue(playerId, out var remembered) && nowMs - remembered.SeenMs < RememberedMs)
        {
            age = remembered.Age;
        }
        else
        {
            age = await store.ReadAgeAsync(playerId, token).ConfigureAwait(false);
            if (age is not null)
            {
                if (ages.Count >= MaxRemembered)
                {
                    ages.Clear();
                }

                ages[playerId] = (age, nowMs);
            }
        }

        return age is null ? 0 : ceiling.ReachableAfter(PlayedSeconds(age, nowMs, limits.PlayBeforeSignUp));
    }

    public void Forget(long playerId) => ages.TryRemove(playerId, out _);

    /// <summary>The real time the player can have played: its account's age, or its played time within the allowance.</summary>
    internal static double PlayedSeconds(PlayerAge age, long nowMs, TimeSpan playBeforeSignUp)
    {
        var accountMs = Math.Max(0, nowMs - age.CreatedMs);
        var playedMs = Math.Min(Math.Max(0, age.PlayedMs), accountMs + (long)playBeforeSignUp.TotalMilliseconds);
        return Math.Max(accountMs, playedMs) / 1000.0;
    }
}
