using Zorbani.Game.Core.Design;
using static Zorbani.Tools.Authoring.Curves;

namespace Zorbani.Tools.Authoring;

/// <summary>The "Building" table and the four level tables, one per category.</summary>
internal static class BuildingTables
{
    public static Table Buildings() => new("Building", BuildingKinds.All.Select(k => (object)new BuildingMetaData
    {
        id = k.Id,
        name_kr = k.NameKr,
        name_en = k.NameEn,
        type = k.Type,
        max_count = k.MaxCount,
        max_lv = k.MaxLv,
        effect_desc = k.EffectDesc,
        effect_inc = k.EffectInc,
        effect_desc_en = k.EffectDescEn,
    }).ToList());

    public static IEnumerable<Table> Upgrades()
    {
        yield return Upgrades("PublicBuildingUpgrade", BuildingType.PUBLIC);
        yield return Upgrades("ResidenceBuildingUpgrade", BuildingType.RESIDENCE);
        yield return Upgrades("BusinessBuildingUpgrade", BuildingType.BUSINESS);
        yield return Upgrades("ResourceBuildingUpgrade", BuildingType.RESOURCE);
    }

    /// <summary>Population capacity of one residence of a kind at a level.</summary>
    public static long Capacity(KindProfile kind, int lv) =>
        kind.Houses && lv >= 1 ? Nice(BaseCapacity * Math.Pow(CapacityGrowth, lv + kind.Stage - 1)) : 0;

    private static Table Upgrades(string name, BuildingType type) => new(name, BuildingKinds.All
        .Where(k => k.Type == type)
        .SelectMany(k => Enumerable.Range(0, k.MaxLv + 1).Select(lv => (object)Row(k, lv)))
        .ToList());

    private static BuildingUpgradeMetaData Row(KindProfile kind, int lv)
    {
        var hasStep = lv < kind.MaxLv;
        var price = hasStep ? kind.PriceScale * StagePrice(lv + kind.Stage) : 0;
        var coinShare = CoinShare(kind.Type);
        var production = lv >= 1 ? BaseProductionPerDay * Math.Pow(ProductionGrowth, lv + kind.Stage - 1) : 0;
        var capacity = Capacity(kind, lv);
        var locked = Lock(kind, lv);
        return new BuildingUpgradeMetaData
        {
            id = kind.Id,
            lv = lv,
            price_coin = Nice(price * coinShare),
            price_resource = Nice(price * (1 - coinShare)),
            population = capacity,
            pop_prod = capacity > 0 ? (int)Math.Max(1, Nice(capacity / FillDays)) : 0,
            coin_prod = (int)Nice(production * kind.CoinWeight),
            res_prod = (int)Nice(production * kind.ResWeight),
            time = hasStep ? Nice(Math.Min(MaxStepSeconds, kind.TimeScale * StepSeconds(lv + kind.Stage))) : 0,
            lock_type = locked.Type,
            lock_id = (int)locked.Kind,
            lock_value = locked.Value,
        };
    }

    /// <summary>Businesses are paid mostly in resources and resource kinds mostly in coins, so both economies matter.</summary>
    private static double CoinShare(BuildingType type) => type switch
    {
        BuildingType.BUSINESS => 0.45,
        BuildingType.RESOURCE => 0.55,
        _ => 0.5,
    };

    /// <summary>
    /// Construction uses the kind's unlock. No building outgrows the command center: the step to L + 1 needs the
    /// command center at L + 1. The command center itself waits for people.
    /// </summary>
    private static Unlock Lock(KindProfile kind, int lv)
    {
        if (lv == 0)
        {
            return kind.Unlock;
        }

        if (lv >= kind.MaxLv)
        {
            return Unlock.None;
        }

        return kind.Id == BuildingID.COMMAND_CENTER ? Unlock.Population(CommandPopulation(lv)) : Unlock.Command(lv + 1);
    }

    /// <summary>
    /// The population the command center step from <paramref name="lv"/> asks for: a share, rising from 30 % to
    /// 60 %, of what the residences hold when each has caught up (<see cref="BuildingKinds.CaughtUpLevel"/>).
    /// </summary>
    public static long CommandPopulation(int lv) => Nice(Lerp(0.3, 0.6, Math.Min(1, (lv - 1) / 10.0)) * HousedAt(lv));

    /// <summary>Capacity of every residence the command center opens, caught up to <paramref name="command"/>.</summary>
    public static long HousedAt(int command) => BuildingKinds.All
        .Where(k => k.Houses && BuildingKinds.OpensByCommand(k))
        .Sum(k => k.MaxCount * Capacity(k, BuildingKinds.CaughtUpLevel(k, command)));
}
