using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

// What game days give a building: population growth up to its level's capacity, coins and resources.
public sealed partial class BuildingData
{
    public long CalPopGrowth(long day)
    {
        if (curMetaData is null)
        {
            return 0;
        }

        return (long)MathF.Min(day * curMetaData.pop_prod, curMetaData.population - curPopulation);
    }

    public long CalProdCoin(long day) => Produce(ResearchID.COIN_UP, curMetaData?.coin_prod ?? 0, day);

    public long CalProdRes(long day) => Produce(ResearchID.RES_UP, curMetaData?.res_prod ?? 0, day);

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
