/*
 * Feeds hand-written JSON to the table parser and checks both the lists it fills and how many
 * warnings and errors it logs. The log sink is global, so the constructor points it at a fresh
 * capture for each test and Dispose clears it again. Bad input is expected to be logged and
 * skipped, never thrown.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;

namespace Zorbani.Game.Tests.Data;

public sealed class ParseTests : IDisposable
{
    private readonly LogCapture log = new();

    public ParseTests() => Log.SetSink(log.Add);

    public void Dispose() => Log.SetSink(null);

    /// <summary>
    /// Both Building tables end up in one list, and the two upgrade tables share another, residence
    /// rows first because their table comes first. The second Mission table replaces the first,
    /// leaving only its single row. Names are case-sensitive: "building" adds nothing and accounts
    /// for the one warning.
    /// </summary>
    [Fact]
    public void BuildingTablesAppendInTableOrderAndOtherTablesKeepTheLast()
    {
        var spec = DesignTables.Parse("""
            [
              {"name": "Building", "rows": [{"id": 110001, "name_kr": "사령부", "type": 1, "max_lv": 3}]},
              {"name": "ResidenceBuildingUpgrade", "rows": [{"id": 110101, "lv": 0, "time": 10}]},
              {"name": "Mission", "rows": [{"id": 120001, "seq": 1}, {"id": 120001, "seq": 2}]},
              {"name": "PublicBuildingUpgrade", "rows": [{"id": 110001, "lv": 0, "lock_type": 2, "lock_value": 40}]},
              {"name": "Building", "rows": [{"id": 110101}]},
              {"name": "Mission", "rows": [{"id": 120011, "seq": 1}]},
              {"name": "building", "rows": [{"id": 110201}]}
            ]
            """);

        Assert.Equal([BuildingID.COMMAND_CENTER, BuildingID.IMMIGRATION], spec.buildings.Select(b => b.id));
        Assert.Equal("사령부", spec.buildings[0].name_kr);
        Assert.Equal(BuildingType.PUBLIC, spec.buildings[0].type);
        Assert.Equal([BuildingID.IMMIGRATION, BuildingID.COMMAND_CENTER], spec.buildingUpgrades.Select(r => r.id));
        Assert.Equal(LockType.POPULATION, spec.buildingUpgrades[1].lock_type);
        Assert.Equal(40, spec.buildingUpgrades[1].lock_value);
        Assert.Equal(MissionID.AD, Assert.Single(spec.missions).id);
        Assert.Equal("", spec.buildings[1].name_kr);
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The last case packs five bad entries into one array: a number, a table without rows, rows
    /// without a name, a name that is a number, and rows that are an object. The number of errors
    /// is left open; at least one must be logged.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"name\": \"Building\", \"rows\": []}")]
    [InlineData("[1, {\"name\": \"Mission\"}, {\"rows\": []}, {\"name\": 5, \"rows\": []}, {\"name\": \"Mission\", \"rows\": {}}]")]
    public void UnreadableAssetsAndTablesAreLoggedAndLeaveTheListsEmpty(string json)
    {
        var spec = DesignTables.Parse(json);

        Assert.True(log.Count(LogLevel.Error) >= 1);
        Assert.Empty(spec.buildings);
        Assert.Empty(spec.missions);
    }

    [Fact]
    public void ABadRowIsSkippedAndLoggedWhileItsNeighboursAreKept()
    {
        var spec = DesignTables.Parse("""
            [
              {"name": "Research", "rows": [
                {"id": 130001, "max_lv": 10, "inc_value": 2.5},
                {"id": "SPEED_UP"},
                null,
                {"id": 130005, "init_time": 1.5},
                {"id": 130002, "name": 7},
                {"id": 130003, "init_price_coin": 99999999999}
              ]},
              {"name": "Planet", "rows": [{"id": 100001, "name_kr": "지구", "spin_speed": 1200}]}
            ]
            """);

        // The four rows between the first and the last each fail once: a text id, a null row, a
        // fraction in init_time and a number as name. The last row is kept because its price,
        // though beyond 32 bits, fits the wider field.
        Assert.Equal([ResearchID.SPEED_UP, ResearchID.RES_UP], spec.researches.Select(r => r.id));
        Assert.Equal(2.5f, spec.researches[0].inc_value);
        Assert.Equal(99999999999, spec.researches[1].init_price_coin);
        Assert.Equal(1200f, Assert.Single(spec.planets).spin_speed);
        Assert.Equal(4, log.Count(LogLevel.Error));
    }
}
