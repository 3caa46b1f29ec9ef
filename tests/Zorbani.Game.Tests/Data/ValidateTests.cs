/*
 * Tests the validation of the design tables from both sides: sound tables give no problem, and
 * each kind of damage gives exactly one. Breakages pairs a piece of the expected message with the
 * change that causes it, and Faults passes those keys to the theory, which looks the change up
 * again. Each case gets new tables from DesignFixture, so changes do not add up. The private
 * helpers make the changes that need several fields or rows at once.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;

namespace Zorbani.Game.Tests.Data;

public sealed class ValidateTests
{
    /// <summary>
    /// Each change must cause one problem and no side effects: taking HOTEL away also removes its
    /// upgrade rows, for instance. The numbers rest on the fixture, where max_count is 2 and max_lv
    /// is 1, so asking for 3 × MALL or for level 2 is just out of reach. Keys must differ, because
    /// a repeated one silently replaces the earlier entry and its case would no longer run.
    /// </summary>
    private static readonly Dictionary<string, Action<SpecData>> Breakages = new()
    {
        ["no row for HOTEL"] = s => { s.buildings.RemoveAll(b => b.id == BuildingID.HOTEL); s.buildingUpgrades.RemoveAll(r => r.id == BuildingID.HOTEL); },
        ["COMMAND_CENTER has more than one row"] = s => s.buildings.Add(new BuildingMetaData { id = BuildingID.COMMAND_CENTER, max_lv = 1, max_count = 1 }),
        ["Building: unknown kind 999"] = s => s.buildings.Add(new BuildingMetaData { id = (BuildingID)999, max_lv = 1, max_count = 1 }),
        ["HOTEL max_count 0 is below 1"] = s => s.buildings.Find(b => b.id == BuildingID.HOTEL)!.max_count = 0,
        ["MALL has no level 1 row"] = s => s.buildingUpgrades.RemoveAll(r => r.id == BuildingID.MALL && r.lv == 1),
        ["MALL level 0 has 2 rows"] = s => s.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = BuildingID.MALL, lv = 0 }),
        ["MALL level 2 is outside 0..1"] = s => s.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = BuildingID.MALL, lv = 2 }),
        ["rows for unknown kind 999"] = s => s.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = (BuildingID)999 }),
        ["MALL level 0 has a negative"] = s => DesignFixture.Level(s, BuildingID.MALL, 0).price_resource = -1,
        ["MALL level 0 is locked by unknown kind 999"] = s => Lock(s, LockType.BUILDING, 999, 1),
        ["MALL level 0 is locked by COMMAND_CENTER level 2, outside 0..1"] = s => Lock(s, LockType.BUILDING, (int)BuildingID.COMMAND_CENTER, 2),
        ["MALL level 0 is locked by a negative population"] = s => Lock(s, LockType.POPULATION, 0, -5),
        ["MALL level 0 has unknown lock type 7"] = s => Lock(s, (LockType)7, 0, 0),
        ["no steps for AD"] = s => s.missions.RemoveAll(m => m.id == MissionID.AD),
        ["AD steps are not consecutive (1, 3)"] = s => s.missions.Find(m => m.id == MissionID.AD && m.seq == 2)!.seq = 3,
        ["AD steps are not consecutive (1, 1)"] = s => s.missions.Find(m => m.id == MissionID.AD && m.seq == 2)!.seq = 1,
        ["AD starts with step 2 in table order"] = s => MoveFirstStepLast(s, MissionID.AD),
        ["AD step 1 value 0 is below 1"] = s => s.missions.Find(m => m.id == MissionID.AD)!.value = 0,
        ["Mission: unknown mission 999"] = s => s.missions.Add(new MissionData { id = (MissionID)999, seq = 1, value = 1 }),
        ["id 140001 appears 2 times"] = s => s.guideMissions[1].id = DesignFixture.GuideId,
        ["seq 1 appears 2 times"] = s => s.guideMissions[1].seq = 1,
        ["140001 targets unknown kind 999"] = s => s.guideMissions[0].target_id = 999,
        ["140001 asks 1 × MALL at level 2"] = s => s.guideMissions[0].target_lv = 2,
        ["140001 asks 3 × MALL at level 1"] = s => s.guideMissions[0].target_count = 3,
        ["140001 asks 2 × MALL at level 2 and can never complete"] = s => TwoAtLevelTwo(s),
        ["140002 targets unknown research 999"] = s => s.guideMissions[1].target_id = 999,
        ["140002 asks COIN_UP level 5 × 1"] = s => s.guideMissions[1].target_lv = 5,
        ["140002 asks COIN_UP level 4 × 2"] = s => s.guideMissions[1].target_count = 2,
        ["140001 has unknown target type 5"] = s => s.guideMissions[0].target_type = (GuideMissionType)5,
        ["no row for REST_UP"] = s => s.researches.RemoveAll(r => r.id == ResearchID.REST_UP),
        ["REST_UP has 2 rows"] = s => s.researches.Add(new ResearchData { id = ResearchID.REST_UP, init_price_res = 1, max_lv = 1 }),
        ["REST_UP has no price"] = s => s.researches.Find(r => r.id == ResearchID.REST_UP)!.init_price_coin = 0,
        ["REST_UP max_lv 0 is below 1"] = s => s.researches.Find(r => r.id == ResearchID.REST_UP)!.max_lv = 0,
        ["AD step 1 desc \"{0\" is not a format text"] = s => s.missions.Find(m => m.id == MissionID.AD)!.desc = "{0",
        ["AD step 2 desc \"광고 {0}} 회\" is not a format text"] = s => s.missions.Find(m => m.id == MissionID.AD && m.seq == 2)!.desc = "광고 {0}} 회",
        ["AD step 1 desc \"{0} / {1}\" asks for 2 values"] = s => s.missions.Find(m => m.id == MissionID.AD)!.desc = "{0} / {1}",
        ["Research: REST_UP desc \"{x}\" is not a format text"] = s => s.researches.Find(r => r.id == ResearchID.REST_UP)!.desc = "{x}",
        ["Planet: EARTH name_en is empty beside \"지구\""] = s => s.planets[0].name_en = "",
        ["Building: LAB effect_desc_en is empty beside \"연구 시간 단축\""] = s => s.buildings.Find(b => b.id == BuildingID.LAB)!.effect_desc = "연구 시간 단축",
        ["Mission: AD step 1 name_en is empty beside \"광고 시청\""] = s => s.missions.Find(m => m.id == MissionID.AD)!.name = "광고 시청",
        ["Mission: AD step 2 desc_en is empty beside \"{0}\""] = s => s.missions.Find(m => m.id == MissionID.AD && m.seq == 2)!.desc_en = " ",
        ["GuideMission: 140001 desc_en is empty beside \"건설하세요.\""] = s => s.guideMissions[0].desc = "건설하세요.",
        ["Research: COIN_UP name_en is empty beside \"코인 생산\""] = s => s.researches.Find(r => r.id == ResearchID.COIN_UP)!.name = "코인 생산",
        ["Research: COIN_UP desc_en is empty beside \"{0}%\""] = s => s.researches.Find(r => r.id == ResearchID.COIN_UP)!.desc_en = null!,
        ["AD step 1 desc_en \"Ads watched\" has no placeholder where desc \"{0}\" has {0}"] = s => s.missions.Find(m => m.id == MissionID.AD)!.desc_en = "Ads watched",
        ["AD step 1 desc_en \"{{0}} ads\" has no placeholder where desc \"{0}\" has {0}"] = s => s.missions.Find(m => m.id == MissionID.AD)!.desc_en = "{{0}} ads",
        ["AD step 1 desc_en \"Ads\" has no placeholder where desc \"광고 {0}회\" has {0}"] = s => SetAd(s, "광고 {0}회", "Ads"),
        ["AD step 1 desc_en \"{0} ads\" has {0} where desc \"광고 시청\" has no placeholder"] = s => SetAd(s, "광고 시청", "{0} ads"),
        ["AD step 1 desc_en \"{0\" is not a format text"] = s => s.missions.Find(m => m.id == MissionID.AD)!.desc_en = "{0",
        ["Research: COIN_UP desc_en \"+{1}%\" asks for 2 values"] = s => s.researches.Find(r => r.id == ResearchID.COIN_UP)!.desc_en = "+{1}%",
        ["no row for EARTH"] = s => s.planets.Clear(),
        ["EARTH spin_speed 0 is not positive"] = s => s.planets[0].spin_speed = 0,
    };

    /// <summary>
    /// Only the text goes to the theory, so it names the case in the test results; a new entry in
    /// the dictionary becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Faults => [.. Breakages.Keys];

    [Fact]
    public void TheFixtureItselfHasNoProblem()
    {
        // The other tests depend on this: if the fixture had a problem of its own, each fault
        // would be reported beside it and Single would fail.
        Assert.Empty(DesignTables.Validate(DesignFixture.Valid()));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsReportedByItself(string expected)
    {
        var spec = DesignFixture.Valid();
        Breakages[expected](spec);

        // Single comes first, so a change that sets off a second rule fails even if the expected
        // message is there. The key need only be a part of the message, which may have a table
        // name in front.
        var problem = Assert.Single(DesignTables.Validate(spec));
        Assert.Contains(expected, problem);
    }

    /// <summary>
    /// What counts is whether both texts use the value, not where, how often or in what format.
    /// Doubled braces are plain text: "{{0}} 단계 {0}" has one placeholder, and "Watch {{ads}}" has
    /// none, which fits a Korean text without one.
    /// </summary>
    [Theory]
    [InlineData("{0}", "Reach Lv. {0}")]
    [InlineData("{0}%", "+{0:0.#}% and {0} again")]
    [InlineData("{{0}} 단계 {0}", "{0}")]
    [InlineData("광고 시청", "Watch {{ads}}")]
    public void AnEnglishTextMayPlaceAndFormatTheSamePlaceholderItsOwnWay(string korean, string english)
    {
        var spec = DesignFixture.Valid();
        SetAd(spec, korean, english);

        Assert.Empty(DesignTables.Validate(spec));
    }

    [Fact]
    public void EmptyTablesReportEveryMissingRow()
    {
        var problems = DesignTables.Validate(new SpecData());

        // One problem for each building, mission and research, less the NONE of each enum, and one
        // for the planet EARTH. Empty upgrade and guide tables add nothing, as there is no kind to
        // miss a level and no guide mission is required.
        var expected = (Enum.GetValues<BuildingID>().Length - 1) + (Enum.GetValues<MissionID>().Length - 1)
            + (Enum.GetValues<ResearchID>().Length - 1) + 1;
        Assert.Equal(expected, problems.Count);
    }

    /// <summary>
    /// Locks the construction of the mall. What id and value mean depends on the type: a kind and
    /// its level for BUILDING, whereas POPULATION uses the value alone and its case passes 0 as id.
    /// </summary>
    private static void Lock(SpecData spec, LockType type, int id, long value)
    {
        var row = DesignFixture.Level(spec, BuildingID.MALL, 0);
        row.lock_type = type;
        row.lock_id = id;
        row.lock_value = value;
    }

    /// <summary>
    /// Sets both languages together, because they are checked against each other: with only the
    /// Korean text changed to "광고 시청", the fixture's English "{0}" would already be a mismatch.
    /// </summary>
    private static void SetAd(SpecData spec, string korean, string english)
    {
        // Find returns the first AD row, which is step 1 in the fixture; step 2 keeps its own
        // matching texts.
        var step = spec.missions.Find(m => m.id == MissionID.AD)!;
        step.desc = korean;
        step.desc_en = english;
    }

    /// <summary>
    /// Changes the order of the rows and not their numbers: the steps are still 1 and 2, so they
    /// count as consecutive, but step 2 now comes first in the table.
    /// </summary>
    private static void MoveFirstStepLast(SpecData spec, MissionID id)
    {
        var first = spec.missions.Find(m => m.id == id)!;
        spec.missions.Remove(first);
        spec.missions.Add(first);
    }

    private static void TwoAtLevelTwo(SpecData spec)
    {
        // The top level and its row have to be added together. A level 2 row alone would be
        // outside 0..1, and a max_lv of 2 alone would lack a row, and either would be a second
        // problem.
        spec.buildings.Find(b => b.id == BuildingID.MALL)!.max_lv = 2;
        spec.buildingUpgrades.Add(new BuildingUpgradeMetaData { id = BuildingID.MALL, lv = 2 });
        // Two malls are within max_count and level 2 now exists, so only the combination of the
        // two is left to be refused.
        spec.guideMissions[0].target_count = 2;
        spec.guideMissions[0].target_lv = 2;
    }
}
