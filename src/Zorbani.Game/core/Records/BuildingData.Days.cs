using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

// What game days give a building: population growth up to its level's capacity, coins and resources.
public sealed partial class BuildingData
{
    public long CalPopGrowth(long day) => CalPopGrowth(day, curMetaData);

    public long CalProdCoin(long day) => CalProdCoin(day, curMetaData);

    public long CalProdRes(long day) => CalProdRes(day, curMetaData);

    /// <summary>What <paramref name="day"/> days give with <paramref name="row"/>, for a preview of a row not yet bound.</summary>
    public long CalPopGrowth(long day, BuildingUpgradeMetaData? row)
    {
        if (row is null)
        {
            return 0;
        }

        return (long)MathF.Min(day * row.pop_prod, row.population - curPopulation);
    }

    public long CalProdCoin(long day, BuildingUpgradeMetaData? row) => Produce(ResearchID.COIN_UP, row?.coin_prod ?? 0, day);

    public long CalProdRes(long day, BuildingUpgradeMetaData? row) => Produce(ResearchID.RES_UP, row?.res_prod ?? 0, day);

    /// <summary>
    /// The row a time credit made at <paramref name="nowMs"/> produces with: its timer check runs first and
    /// collects a construction whose time is over, so that construction's days count with the level-1 row.
    /// </summary>
    public BuildingUpgradeMetaData? CreditRowAt(long nowMs) =>
        CompletesBy(nowMs) ? SpecData.GetLevel(upgradeMetaDatas, 1) : curMetaData;

    /// <summary>When a later credit starts producing differently: the end of a construction still running at <paramref name="nowMs"/>.</summary>
    public long? CreditRowChangesAfter(long nowMs) =>
        IsPendingConstruction && nowMs < upgradeFinishTime ? upgradeFinishTime : null;

    private bool IsPendingConstruction => upgradingLv == 1 && curLv < 1 && !isUpgradeDone;

    private bool CompletesBy(long nowMs) => IsPendingConstruction && nowMs >= upgradeFinishTime;

    /// <summary>Credits <paramref name="day"/> days with the row and research factors bound now.</summary>
    public void AddDays(long day)
    {
        // Days only ever come forward; nothing to credit for none.
        if (day <= 0)
        {
            return;
        }

        curPopulation += CalPopGrowth(day);
        var manager = DataManager.Instance;
        manager?.ChangeCoin(CalProdCoin(day), false);
        manager?.ChangeResource(CalProdRes(day), false);
    }

    private static long Produce(ResearchID research, int perDay, long day)
    {
        var factor = DataManager.Instance?.UserData?.GetResearchFactor(research) ?? 1f;
        return (long)(factor * (float)(perDay * day));
    }
}
