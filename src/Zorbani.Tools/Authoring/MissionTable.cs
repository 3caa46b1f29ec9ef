using Zorbani.Game.Core.Design;
using static Zorbani.Tools.Authoring.Curves;

namespace Zorbani.Tools.Authoring;

/// <summary>
/// Repeatable missions: each step's value, and a reward worth about half a typical step at the stage where a
/// player reaches that value, plus a few jewels that grow with the step.
/// </summary>
internal static class MissionTable
{
    private const double RewardShare = 0.5;
    private static readonly int LastStage = BuildingKinds.Get(BuildingID.COMMAND_CENTER).MaxLv;

    /// <summary>A mission's name and description, each in Korean and English.</summary>
    private sealed record Plan(MissionID Id, (string Kr, string En) Name, (string Kr, string En) Desc, List<int> Values, Func<int, int, double> Stage);

    public static Table Missions() => new("Mission", Plans().SelectMany(Steps).Cast<object>().ToList());

    private static IEnumerable<Plan> Plans()
    {
        yield return ByLevel(MissionID.COMMAND_UP, ("사령부 강화", "Upgrade the Command Center"), ("사령부 레벨 {0} 달성", "Reach Command Center Lv. {0}"), BuildingID.COMMAND_CENTER);
        // Counts read "label: {0}", so step 1 (one upgrade) reads as well as step 20.
        yield return ByUpgrades(MissionID.RESIDENCE_UP, ("주거 건물 강화", "Upgrade Residences"), ("주거 건물 {0}회 강화", "Residence upgrades: {0}"), BuildingType.RESIDENCE, 25);
        yield return ByUpgrades(MissionID.BUSINESS_UP, ("상업 건물 강화", "Upgrade Businesses"), ("상업 건물 {0}회 강화", "Business upgrades: {0}"), BuildingType.BUSINESS, 20);
        yield return ByUpgrades(MissionID.RESOURCE_UP, ("자원 건물 강화", "Upgrade Resource Buildings"), ("자원 건물 {0}회 강화", "Resource building upgrades: {0}"), BuildingType.RESOURCE, 20);
        yield return ByLevel(MissionID.LAB_UP, ("연구소 강화", "Upgrade the Lab"), ("연구소 레벨 {0} 달성", "Reach Lab Lv. {0}"), BuildingID.LAB);
        yield return ByLevel(MissionID.AIRPORT_UP, ("공항 강화", "Upgrade the Airport"), ("공항 레벨 {0} 달성", "Reach Airport Lv. {0}"), BuildingID.AIRPORT);
        yield return ByLevel(MissionID.SPACE_STATION_UP, ("우주 정거장 강화", "Upgrade the Space Station"), ("우주 정거장 레벨 {0} 달성", "Reach Space Station Lv. {0}"), BuildingID.SPACE_STATION);

        // Research levels come evenly through the game: the count places the reward by the share already done.
        yield return new(MissionID.REASEARCH_COUNT, ("연구 완료", "Finish Research"), ("연구 {0}회 완료", "Research levels done: {0}"), Spread(1, ResearchLevels(), 20),
            (value, _) => 1 + (LastStage * (double)value / ResearchLevels()));

        // Years pass with play time, however much else moves, so they pay modest rewards that grow step by step.
        yield return new(MissionID.YEAR_PASS, ("세월의 흐름", "Time Flies"), ("{0}년 도달", "Reach Year {0}"), Spread(2, 2000, 30),
            (_, step) => Lerp(1, 0.6 * LastStage, step / 29.0));

        yield return new(MissionID.POPULATION, ("인구 증가", "Grow the Population"), ("인구 {0} 달성", "Reach a population of {0}"), Spread(50, (int)Nice(0.8 * BuildingTables.HousedAt(LastStage)), 25),
            (value, _) => FirstStage(command => BuildingTables.HousedAt(command) >= value));

        yield return Linear(MissionID.AD, ("광고 시청", "Watch Ads"), ("광고 {0}회 시청", "Ads watched: {0}"), Spread(1, 500, 20));
        // Speeding up builds, not the Time Warp research that shares its Korean name.
        yield return Linear(MissionID.TOTAL_ACC, ("시간 가속", "Speed Up"), ("누적 가속 {0}분", "Total speed-up: {0} min"), Spread(5, 10000, 20));

        // A purchase is rewarded a little below what was bought, placed where such a sum buys one step.
        yield return ByPrice(MissionID.BUY_COIN, ("코인 구매", "Buy Coins"), ("코인 {0} 구매", "Buy {0} Coins"));
        yield return ByPrice(MissionID.BUY_RES, ("자원 구매", "Buy Resources"), ("자원 {0} 구매", "Buy {0} Resources"));
    }

    /// <summary>Level 2 to the kind's highest, met when the command center stands at that level above the kind's opening.</summary>
    private static Plan ByLevel(MissionID id, (string, string) name, (string, string) desc, BuildingID kind) =>
        new(id, name, desc, Range(2, BuildingKinds.Get(kind).MaxLv), (value, _) => value + BuildingKinds.OpensAt(BuildingKinds.Get(kind)));

    /// <summary>Counts of collected upgrades up to every upgrade the category allows.</summary>
    private static Plan ByUpgrades(MissionID id, (string, string) name, (string, string) desc, BuildingType type, int steps) =>
        new(id, name, desc, Spread(1, UpgradesAt(type, LastStage), steps), (value, _) => FirstStage(command => UpgradesAt(type, command) >= value));

    private static Plan Linear(MissionID id, (string, string) name, (string, string) desc, List<int> values) =>
        new(id, name, desc, values, (_, step) => Lerp(2, 18, step / (double)(values.Count - 1)));

    private static Plan ByPrice(MissionID id, (string, string) name, (string, string) desc) =>
        new(id, name, desc, Spread(1000, 100_000_000, 20), (value, _) => (Math.Log(value / BasePrice) / Math.Log(PriceGrowth)) - 1);

    private static IEnumerable<MissionData> Steps(Plan plan) => plan.Values.Select((value, step) =>
    {
        var stage = Math.Clamp(plan.Stage(value, step), 1, LastStage);
        var reward = (int)Nice(RewardShare * StagePrice(stage));
        return new MissionData
        {
            id = plan.Id,
            seq = step + 1,
            name = plan.Name.Kr,
            desc = plan.Desc.Kr,
            value = value,
            reward_coin = reward,
            reward_res = reward,
            reward_jewel = 5 * (1 + (step / 4)),
            name_en = plan.Name.En,
            desc_en = plan.Desc.En,
        };
    });

    private static int FirstStage(Func<int, bool> reached)
    {
        var command = 1;
        while (command < LastStage && !reached(command))
        {
            command++;
        }

        return command;
    }

    /// <summary>Upgrades collected in a category when every building of it has caught up to the command center.</summary>
    private static int UpgradesAt(BuildingType type, int command) => BuildingKinds.All
        .Where(k => k.Type == type)
        .Sum(k => k.MaxCount * Math.Max(0, BuildingKinds.CaughtUpLevel(k, command) - 1));

    private static int ResearchLevels() => ResearchTable.Researches().Rows.Cast<ResearchData>().Sum(r => r.max_lv);
}
