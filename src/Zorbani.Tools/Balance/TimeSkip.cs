using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Balance;

/// <summary>
/// How long nothing can happen when the bot has nothing to do: until the next building or research timer runs out,
/// or until the production of whole days pays for the first open offer, whichever comes first. Unknown (no timer
/// running, no offer that days alone can pay) is <see cref="long.MaxValue"/>.
/// </summary>
internal static class TimeSkip
{
    public static long UntilNextChangeMs(UserData user, IEnumerable<Offer> open, long nowMs)
    {
        var until = long.MaxValue;
        foreach (var building in user.buildingDatas)
        {
            if (building.upgradingLv > building.curLv && !building.isUpgradeDone)
            {
                until = Math.Min(until, building.upgradeFinishTime - nowMs);
            }
        }

        foreach (var research in user.userResearchList)
        {
            if (research.IsUpgrading && !research.IsUpgradeDone)
            {
                until = Math.Min(until, research.upgradeFinishTime - nowMs);
            }
        }

        var dayMs = Constant.Value.BASE_DAY_DURATION_SEC * 1000.0 / user.GetResearchFactor(ResearchID.SPEED_UP);
        foreach (var offer in open)
        {
            // Jewels come from missions only, never from the days' production.
            if (offer.Jewel > user.jewel)
            {
                continue;
            }

            var days = Math.Max(Days(offer.Coin - user.coin, user.CoinPerDay), Days(offer.Res - user.resource, user.ResPerDay));
            if (days < double.PositiveInfinity)
            {
                until = Math.Min(until, (long)Math.Ceiling(days * dayMs));
            }
        }

        return until;
    }

    private static double Days(long shortfall, long perDay) =>
        shortfall <= 0 ? 0 : perDay <= 0 ? double.PositiveInfinity : Math.Ceiling((double)shortfall / perDay);
}
