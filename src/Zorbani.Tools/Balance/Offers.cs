using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Balance;

/// <summary>
/// What the construction, upgrade and research tabs offer, whatever the balances: kinds below their count whose
/// construction is unlocked, idle buildings below their top level whose next step is unlocked, and idle
/// researches below their top level that have a price.
/// </summary>
internal static class Offers
{
    public static List<Offer> Open(HeadlessGame game, Func<BuildingConstructData, bool> construct)
    {
        var data = game.Data;
        var user = game.User;
        var offers = new List<Offer>();
        foreach (var kind in user.buildingConstructDatas)
        {
            var row = kind.ConstructMetaData;
            if (kind.MetaData is { } meta && row is not null && kind.buildCount < meta.max_count && !data.IsLocked(row))
            {
                offers.Add(new($"build {kind.id} #{kind.buildCount}", row.price_coin, row.price_resource, 0, true, () => construct(kind)));
            }
        }

        foreach (var building in user.buildingDatas)
        {
            var row = building.CurUpgradeMetaData;
            var idle = building.curLv >= 1 && building.curLv == building.upgradingLv;
            if (idle && building.MetaData is { } meta && row is not null && building.curLv < meta.max_lv && !data.IsLocked(row))
            {
                offers.Add(new($"{building.uid} lv {building.curLv}", row.price_coin, row.price_resource, 0, true,
                    () => game.Game.UpgradeBuilding(building)));
            }
        }

        foreach (var research in user.userResearchList)
        {
            if (research.ResearchData is { } row && research.curLv < row.max_lv && !research.IsUpgrading && HasPrice(row))
            {
                offers.Add(new(
                    $"{research.id} lv {research.curLv}",
                    row.init_price_coin != 0 ? research.CoinPrice : 0,
                    row.init_price_res != 0 ? research.ResPrice : 0,
                    row.init_price_jewel != 0 ? research.JewelPrice : 0,
                    false,
                    () => StartResearch(game, research)));
            }
        }

        return offers;
    }

    private static bool HasPrice(ResearchData row) =>
        row.init_price_coin >= 1 || row.init_price_res >= 1 || row.init_price_jewel >= 1;

    // The request reports nothing back; a level that started is the sign it was taken.
    private static bool StartResearch(HeadlessGame game, UserResearch research)
    {
        var before = research.upgradingLv;
        game.Game.RequestStartReseach(research);
        return research.upgradingLv > before;
    }
}
