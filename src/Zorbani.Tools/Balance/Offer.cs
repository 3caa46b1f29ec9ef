using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Balance;

/// <summary>
/// One thing the screens would offer the player now: a construction, an upgrade or a research level, with its
/// prices, whether it needs a free construction slot, and the request that takes it. <see cref="Key"/> names the
/// step (kind and count, building and level, research and level), so the same step is known again later.
/// </summary>
internal sealed record Offer(string Key, long Coin, long Res, long Jewel, bool NeedsSlot, Func<bool> Take)
{
    // The shop's rate: a jewel buys 100 coins.
    private const long CoinsPerJewel = 100;

    /// <summary>What the greedy bot compares: coins, resources and jewels at the shop's rate.</summary>
    public long Cost => Coin + Res + (Jewel * CoinsPerJewel);

    public bool Affordable(UserData user) => user.coin >= Coin && user.resource >= Res && user.jewel >= Jewel;
}
