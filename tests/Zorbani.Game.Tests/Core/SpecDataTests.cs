/*
 * Tests how SpecData fills its design lists from a spreadsheet answer and looks rows up in them.
 * An answer carries the kind of request, a message and a JSON payload of named tables, and
 * HandleDriveResponse reads the payload only when all tables were requested. A readable answer
 * rebuilds the building and upgrade lists, whereas another list is replaced only if its table
 * came. Assert.Same tells a list left alone from one replaced by an equal copy.
 */
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

public sealed class SpecDataTests
{
    private const string Done = "All data tables retrieved from the cloud.";

    [Fact]
    public void AnAnswerToAnotherRequestOnlyLogsItsMessage()
    {
        using var t = GameFixture.Rules(load: false);
        var spec = SpecFixture.Create();
        var buildings = spec.buildings;

        // The payload holds an empty Building table, so taking it for a full answer would leave no
        // buildings instead of six.
        spec.HandleDriveResponse(new SpreadsheetResponse(SpreadsheetRequest.Table, "one table", Payload(("Building", "[]"))));

        Assert.Same(buildings, spec.buildings);
        Assert.Equal(6, spec.buildings.Count);
        Assert.True(t.LogLines.Contains("one table"));
        Assert.False(t.LogLines.Contains(Done));
    }

    [Fact]
    public void BuildingTablesAddUpWhileOtherTablesAreReplacedByTheLastOfTheirName()
    {
        using var t = GameFixture.Rules(load: false);
        var spec = SpecFixture.Create();
        var researches = spec.researches;

        // Building rows come in two tables, and upgrade rows in two tables of different names;
        // both pairs are joined in the order of the answer. The lower-case "building" table must
        // add nothing, because names are matched by exact case.
        spec.HandleDriveResponse(AllTables(
            ("Building", """[{"id":110001,"name_kr":"사령부","type":1,"max_lv":5}]"""),
            ("ResidenceBuildingUpgrade", """[{"id":110102,"lv":0,"price_coin":10,"time":5}]"""),
            ("Mission", """[{"id":120001,"seq":1,"value":3}]"""),
            ("Building", """[{"id":110102,"type":2}]"""),
            ("PublicBuildingUpgrade", """[{"id":110001,"lv":0,"lock_type":2,"lock_value":50}]"""),
            ("Mission", """[{"id":120002,"seq":1},{"id":120002,"seq":2}]"""),
            ("building", """[{"id":110303}]"""),
            ("Planet", """[{"id":100001,"spin_speed":900.5}]""")));

        Assert.Equal([BuildingID.COMMAND_CENTER, BuildingID.VILLAGE], spec.buildings.ConvertAll(b => b.id));
        Assert.Equal("사령부", spec.buildings[0].name_kr);
        // The second row has no name_kr, and a missing text reads as empty, not as null.
        Assert.Equal("", spec.buildings[1].name_kr);
        Assert.Equal(BuildingType.RESIDENCE, spec.buildings[1].type);
        Assert.Equal([BuildingID.VILLAGE, BuildingID.COMMAND_CENTER], spec.buildingUpgrades.ConvertAll(b => b.id));
        Assert.Equal(LockType.POPULATION, spec.buildingUpgrades[1].lock_type);
        // Both remaining rows are 120002 from the second Mission table; 120001 from the first one
        // is gone.
        Assert.Equal([2, 2], spec.missions.ConvertAll(m => (int)m.id - 120000));
        Assert.Equal(900.5f, spec.planets[0].spin_speed);
        // No Research table came, so the very same list object has to stay.
        Assert.Same(researches, spec.researches);
        Assert.True(t.LogLines.Contains(Done));
    }

    [Fact]
    public void BuildingListsAreRebuiltEvenWhenNoBuildingTableCame()
    {
        using var t = GameFixture.Rules(load: false);
        var spec = SpecFixture.Create();
        var missions = spec.missions;

        spec.HandleDriveResponse(AllTables(("Research", """[{"id":130001,"inc_value":2.5}]""")));

        // The answer holds only Research, yet the building lists are emptied, while the missions
        // below keep their old list.
        Assert.Empty(spec.buildings);
        Assert.Empty(spec.buildingUpgrades);
        Assert.Same(missions, spec.missions);
        Assert.Equal(2.5f, Assert.Single(spec.researches).inc_value);
    }

    /// <summary>
    /// The cases fail at different depths: no JSON at all, an object where an array is expected, a
    /// wrong id type inside the rows text, a null row, and a table without a name. Wherever it
    /// fails, no list may be half replaced.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"name":"Building"}""")]
    [InlineData("""[{"name":"Building","rows":"[{\"id\":\"x\"}]"}]""")]
    [InlineData("""[{"name":"Mission","rows":"[null]"}]""")]
    [InlineData("""[{"rows":"[]"}]""")]
    public void AnUnreadablePayloadChangesNoList(string payload)
    {
        using var t = GameFixture.Rules(load: false);
        var spec = SpecFixture.Create();
        var buildings = spec.buildings;
        var missions = spec.missions;

        spec.HandleDriveResponse(new SpreadsheetResponse(SpreadsheetRequest.AllTables, "all", payload));

        Assert.Same(buildings, spec.buildings);
        Assert.Same(missions, spec.missions);
        // One bad payload logs one error, not one for each table or row.
        Assert.Equal(1, t.LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void LoadingAsksTheServiceForAllTablesOutOfRunTimeModeAndAddsTheHandlerEachTime()
    {
        using var t = GameFixture.Rules(load: false);
        var spec = new SpecData();
        var service = new RecordingService();

        // Both ways of loading ask with false, and each adds a handler even if one is there
        // already.
        spec.LoadData(service);
        spec.EditorLoadData(service);
        foreach (var handler in service.ResponseHandlers)
        {
            // Both handlers get a one-row answer. The second rebuilds the building list instead of
            // adding to it, so one row remains, not two.
            handler(AllTables(("Building", """[{"id":110001}]""")));
        }

        Assert.Equal([false, false], service.Requests);
        Assert.Equal(2, service.ResponseHandlers.Count);
        Assert.Single(spec.buildings);
    }

    [Fact]
    public void LookupsTakeTheFirstMatchAndALevelWithoutARowIsEmpty()
    {
        var spec = SpecFixture.Create();
        // A second row with the same id goes to the end; the lookup below must still return the
        // first, whose name is empty.
        spec.researches.Add(new ResearchData { id = ResearchID.SPEED_UP, name = "second" });

        // Six rows are the levels 0 to 5, so level 6 is the first one without a row.
        Assert.Equal(6, spec.GetBuildingUpgradeMetaDatas(BuildingID.LAB).Count);
        Assert.Null(spec.GetBuildingUpgradeMetaData(BuildingID.LAB, 6));
        Assert.Null(SpecData.GetLevel(spec.GetBuildingUpgradeMetaDatas(BuildingID.LAB), 6));
        Assert.Equal(2, spec.GetNextMissionData(MissionID.AD, 1)!.seq);
        Assert.Null(spec.GetNextMissionData(MissionID.AD, 2));
        Assert.Equal("", spec.GetResearchData(ResearchID.SPEED_UP)!.name);
        Assert.Null(spec.GetBuildingMetaData(BuildingID.HOTEL));
    }

    private static SpreadsheetResponse AllTables(params (string Name, string Rows)[] tables) =>
        new(SpreadsheetRequest.AllTables, "all tables", Payload(tables));

    /// <summary>
    /// The rows of a table are themselves JSON text, stored as a string inside the outer array, so
    /// a reader has to parse twice.
    /// </summary>
    private static string Payload(params (string Name, string Rows)[] tables) =>
        JsonSerializer.Serialize(Array.ConvertAll(tables, x => new Dictionary<string, string> { ["name"] = x.Name, ["rows"] = x.Rows }));

    /// <summary>
    /// Records handlers and flags in call order and never answers by itself; the test calls the
    /// handlers with an answer of its own.
    /// </summary>
    private sealed class RecordingService : ISpreadsheetService
    {
        public List<Action<SpreadsheetResponse>> ResponseHandlers { get; } = [];

        public List<bool> Requests { get; } = [];

        public void RequestAllTables(bool runtime) => Requests.Add(runtime);
    }
}
