/*
 * Turns a fixed, ordered list of goals into the rows of the GuideMission table. The list is
 * written through three small factories, one for each sort of goal, which fix the type and
 * whichever of count or level that sort does not choose, and store the building or research enum
 * as a plain number. One pass over the list then makes one row per goal: the place in the list
 * gives its id and sequence number, and the goal's stage gives its reward through the shared price
 * curve. The list is never changed after it is built, so every call yields the same rows.
 */
using Zorbani.Game.Core.Design;
using static Zorbani.Tools.Authoring.Curves;

namespace Zorbani.Tools.Authoring;

/// <summary>
/// The first hour of play, one goal at a time: the three starter kinds, a business, the command center levels that
/// open each category and the lab, with research levels between them, which come steadily whatever the rhythm,
/// so a goal is met every few minutes of play. Rewards are half a typical step at the goal's stage, and a few jewels.
/// </summary>
internal static class GuideMissionTable
{
    /// <summary>
    /// Id of the first goal; later ones count up from it without gaps, so the 36 goals run from
    /// 140001 to 140036.
    /// </summary>
    private const int FirstId = 140001;
    /// <summary>
    /// Applied to the combined price of a step, but paid once in coins and once again in resources,
    /// so the two payments together come to about one whole StagePrice.
    /// </summary>
    private const double RewardShare = 0.5;

    /// <summary>
    /// Target is a BuildingID or a ResearchID cast to int, so it means something only together with
    /// Type. Level is the level to reach and goes into the row; Stage only sets the size of the
    /// reward and is not written out. Count, Level, Stage and Jewels are all ints side by side, so
    /// swapped arguments still compile.
    /// </summary>
    private sealed record Goal((string Kr, string En) Name, (string Kr, string En) Desc, GuideMissionType Type, int Target, int Count, int Level, int Stage, int Jewels = 0);

    /// <summary>
    /// Order matters here: a goal inserted or removed in the middle shifts the id and sequence
    /// number of every goal after it, while one added at the end leaves the others as they are.
    /// Stages need not rise along the list; Time Warp has stage 5 between goals of stages 3 and 2,
    /// which only makes its reward larger. The texts hold their counts and levels as written words,
    /// with no placeholder, so a changed count or level must also be changed in both languages.
    /// </summary>
    private static readonly Goal[] Goals =
    [
        Build(("사령부 건설", "Build a Command Center"), ("건설 탭에서 사령부를 건설하세요.", "Build a Command Center in the Build tab."),
            BuildingID.COMMAND_CENTER, 1),
        Build(("이주민 캠프 건설", "Build an Immigration Camp"), ("주거 건물은 인구를 늘립니다. 이주민 캠프를 건설하세요.", "Residences raise your population. Build an Immigration Camp."),
            BuildingID.IMMIGRATION, 1),
        Build(("태양광 발전소 건설", "Build Solar Power"), ("자원 건물은 매일 자원을 생산합니다. 태양광 발전소를 건설하세요.", "Resource buildings make Resources every day. Build Solar Power."),
            BuildingID.SOLAR_POWER, 1),
        Build(("물류 창고 건설", "Build a Warehouse"), ("상업 건물은 매일 코인을 벌어 옵니다. 물류 창고를 건설하세요.", "Business buildings earn Coins every day. Build a Warehouse."),
            BuildingID.WAREHOUSE, 1),
        Build(("이주민 캠프 2개", "2 Immigration Camps"), ("이주민 캠프를 하나 더 건설해 인구를 늘리세요.", "Build one more Immigration Camp to grow your population."),
            BuildingID.IMMIGRATION, 1, count: 2),
        Research(("코인 생산 연구", "Research Coin Output"), ("연구 탭에서 코인 생산을 연구하세요.", "Research Coin Output in the Research tab."),
            ResearchID.COIN_UP, 2, jewels: 5),
        Research(("자원 생산 연구", "Research Resource Output"), ("연구 탭에서 자원 생산을 연구하세요.", "Research Resource Output in the Research tab."),
            ResearchID.RES_UP, 2, jewels: 5),
        Upgrade(("사령부 레벨 2", "Command Center Lv. 2"), ("사령부를 강화하면 새 건물이 열립니다. 사령부 레벨을 2까지 올리세요.", "Upgrading the Command Center opens new buildings. Raise it to level 2."),
            BuildingID.COMMAND_CENTER, 2, 2, jewels: 5),
        Upgrade(("태양광 발전소 레벨 2", "Solar Power Lv. 2"), ("건물을 강화하면 생산량이 늘어납니다. 태양광 발전소 레벨을 2까지 올리세요.", "Upgraded buildings produce more. Raise Solar Power to level 2."),
            BuildingID.SOLAR_POWER, 2, 2),
        Research(("연구 효율 연구", "Boost Research Speed"), ("연구 효율을 연구하면 연구 시간이 줄어듭니다.", "Raise Research Speed to make every research faster."),
            ResearchID.RESEARCH_UP, 3, level: 3),
        Research(("시간 가속 연구", "Research Time Warp"), ("보석으로 시간 가속을 연구하면 하루가 빨리 지나갑니다.", "Research Time Warp with Gems to make the days go by faster."),
            ResearchID.SPEED_UP, 5, jewels: 20),
        Build(("공장 건설", "Build a Factory"), ("공장을 건설해 자원 생산을 늘리세요.", "Build a Factory to make more Resources."),
            BuildingID.FACTORY, 2),
        Research(("휴식 연장 연구", "Research Longer Rest"), ("휴식 연장을 연구하면 자리를 비운 동안 더 많이 생산합니다.", "Research Longer Rest to produce more while you're away."),
            ResearchID.REST_UP, 2, level: 3),
        Research(("코인 생산 레벨 6", "Coin Output Lv. 6"), ("코인 생산 레벨을 6까지 올리세요.", "Raise Coin Output to level 6."),
            ResearchID.COIN_UP, 3, level: 6),
        Build(("마을 건설", "Build a Village"), ("더 많은 주민이 살 수 있는 마을을 건설하세요.", "Build a Village, where more people can live."),
            BuildingID.VILLAGE, 2),
        Build(("마을 3개", "3 Villages"), ("마을을 3개까지 건설해 인구를 늘리세요.", "Build up to 3 Villages to grow your population."),
            BuildingID.VILLAGE, 4, count: 3),
        Research(("자원 생산 레벨 6", "Resource Output Lv. 6"), ("자원 생산 레벨을 6까지 올리세요.", "Raise Resource Output to level 6."),
            ResearchID.RES_UP, 3, level: 6),
        Research(("휴식 연장 레벨 4", "Longer Rest Lv. 4"), ("휴식 연장 레벨을 4까지 올리세요.", "Raise Longer Rest to level 4."),
            ResearchID.REST_UP, 3, level: 4),
        Upgrade(("사령부 레벨 3", "Command Center Lv. 3"), ("사령부 레벨을 3까지 올리세요.", "Raise the Command Center to level 3."),
            BuildingID.COMMAND_CENTER, 3, 3, jewels: 10),
        Research(("연구 효율 레벨 6", "Research Speed Lv. 6"), ("연구 효율 레벨을 6까지 올리세요.", "Raise Research Speed to level 6."),
            ResearchID.RESEARCH_UP, 4, level: 6),
        Upgrade(("물류 창고 레벨 3", "Warehouse Lv. 3"), ("물류 창고 레벨을 3까지 올려 코인 수입을 늘리세요.", "Raise the Warehouse to level 3 to earn more Coins."),
            BuildingID.WAREHOUSE, 3, 3),
        Upgrade(("사령부 레벨 4", "Command Center Lv. 4"), ("사령부 레벨을 4까지 올리세요.", "Raise the Command Center to level 4."),
            BuildingID.COMMAND_CENTER, 4, 4, jewels: 10),
        Research(("코인 생산 레벨 8", "Coin Output Lv. 8"), ("코인 생산 레벨을 8까지 올리세요.", "Raise Coin Output to level 8."),
            ResearchID.COIN_UP, 4, level: 8),
        Build(("쇼핑몰 건설", "Build a Mall"), ("쇼핑몰을 건설해 코인 수입을 늘리세요.", "Build a Mall to earn more Coins."),
            BuildingID.MALL, 4),
        Research(("자원 생산 레벨 8", "Resource Output Lv. 8"), ("자원 생산 레벨을 8까지 올리세요.", "Raise Resource Output to level 8."),
            ResearchID.RES_UP, 4, level: 8),
        Research(("휴식 연장 레벨 6", "Longer Rest Lv. 6"), ("휴식 연장 레벨을 6까지 올리세요.", "Raise Longer Rest to level 6."),
            ResearchID.REST_UP, 4, level: 6),
        Build(("연구소 건설", "Build a Lab"), ("연구소는 연구 시간을 줄여 줍니다. 연구소를 건설하세요.", "A Lab shortens research times. Build a Lab."),
            BuildingID.LAB, 3),
        Research(("연구 효율 레벨 10", "Research Speed Lv. 10"), ("연구 효율 레벨을 10까지 올리세요.", "Raise Research Speed to level 10."),
            ResearchID.RESEARCH_UP, 5, level: 10),
        Research(("코인 생산 레벨 15", "Coin Output Lv. 15"), ("코인 생산 레벨을 15까지 올리세요.", "Raise Coin Output to level 15."),
            ResearchID.COIN_UP, 5, level: 15),
        Research(("자원 생산 레벨 13", "Resource Output Lv. 13"), ("자원 생산 레벨을 13까지 올리세요.", "Raise Resource Output to level 13."),
            ResearchID.RES_UP, 5, level: 13),
        Upgrade(("사령부 레벨 5", "Command Center Lv. 5"), ("사령부 레벨을 5까지 올리세요.", "Raise the Command Center to level 5."),
            BuildingID.COMMAND_CENTER, 5, 5, jewels: 20),
        Build(("아파트 건설", "Build an Apartment"), ("아파트를 건설하세요.", "Build an Apartment."),
            BuildingID.APT, 5),
        Build(("광산 건설", "Build a Mine"), ("광산을 건설해 자원 생산을 늘리세요.", "Build a Mine to make more Resources."),
            BuildingID.MINE, 5),
        Upgrade(("연구소 레벨 2", "Lab Lv. 2"), ("연구소 레벨을 2까지 올려 연구 시간을 줄이세요.", "Raise the Lab to level 2 to shorten research times."),
            BuildingID.LAB, 2, 4),
        Upgrade(("사령부 레벨 6", "Command Center Lv. 6"), ("사령부 레벨을 6까지 올리면 공항이 열립니다.", "Raise the Command Center to level 6 to open the Airport."),
            BuildingID.COMMAND_CENTER, 6, 6, jewels: 20),
        Build(("공항 건설", "Build an Airport"), ("공항은 미션 보상을 늘려 줍니다. 공항을 건설하세요.", "An Airport raises mission rewards. Build an Airport."),
            BuildingID.AIRPORT, 6, jewels: 10),
    ];

    /// <summary>
    /// Rows are created afresh on each call, and ToList builds them at once. The cast makes the
    /// list one of plain objects, the same form MissionTable passes to its Table.
    /// </summary>
    public static Table GuideMissions() => new("GuideMission", Goals.Select((goal, i) =>
    {
        // Stages here run from 1 to 6, well below CappedStage (about 14.4), so only PriceGrowth
        // acts. Stage 1 gives 0.5 × 150 × 2.15 = 161.25, which Nice rounds to 160; stage 6 gives
        // about 7408, rounded to 7400. Unlike in MissionTable the stage is not clamped, so the
        // reward follows whatever the goal states.
        var reward = (int)Nice(RewardShare * StagePrice(goal.Stage));
        return (object)new GuideMissionData
        {
            // The index starts at 0, so the first goal gets id 140001 and seq 1, and the two
            // always differ by 140000.
            id = FirstId + i,
            seq = i + 1,
            name = goal.Name.Kr,
            desc = goal.Desc.Kr,
            target_type = goal.Type,
            target_count = goal.Count,
            target_id = goal.Target,
            target_lv = goal.Level,
            reward_coin = reward,
            reward_res = reward,
            reward_jewel = goal.Jewels,
            name_en = goal.Name.En,
            desc_en = goal.Desc.En,
        };
    }).ToList());

    /// <summary>
    /// The level is fixed at 1, so only the number of buildings varies. The goal for 3 Villages has
    /// stage 4 and count 3: its row asks for count 3 at level 1 and pays 1600 in each currency.
    /// </summary>
    private static Goal Build((string, string) name, (string, string) desc, BuildingID kind, int stage, int count = 1, int jewels = 0) =>
        new(name, desc, GuideMissionType.BUILDING, (int)kind, count, 1, stage, jewels);

    /// <summary>
    /// The count is fixed at 1. Level comes before stage here, but in Research stage comes before
    /// level, so check the order when copying an entry. The two differ for a kind that opens later:
    /// Lab level 2 is placed at stage 4 and so pays 1600 in each currency, where Solar Power level
    /// 2 at stage 2 pays 350.
    /// </summary>
    private static Goal Upgrade((string, string) name, (string, string) desc, BuildingID kind, int level, int stage, int jewels = 0) =>
        new(name, desc, GuideMissionType.BUILDING, (int)kind, 1, level, stage, jewels);

    /// <summary>Guide progress counts research levels from 1, so level 2 is the first one researched.</summary>
    private static Goal Research((string, string) name, (string, string) desc, ResearchID research, int stage, int level = 2, int jewels = 0) =>
        new(name, desc, GuideMissionType.RESEARCH, (int)research, 1, level, stage, jewels);
}
