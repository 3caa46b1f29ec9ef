/*
 * Checks the data manager on a headless fixture: when it loads, what new, older and unreadable
 * records turn into, and how currency changes, building work and cloud states reach the user data
 * and the save record. Most tests arrange state through the fixture, call one manager method, and
 * compare the live user with the record, which is an empty string until something saves. The clock
 * moves only by hand, so time stamps are exact sums from StartMs. Tests about loading itself pass
 * load: false and trigger the load later.
 */
using System.Numerics;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Core;

public sealed class DataManagerTests
{
    [Fact]
    public void LoadingWaitsForTheSynchronisedClock()
    {
        using var t = GameFixture.Rules(load: false);
        t.Step(10);
        Assert.False(t.Data.IsDataLoaded);
        Assert.Null(t.Data.UserData);

        // The flag is all that loading still waits for: ten steps without it did nothing, one step
        // with it is enough.
        t.Network.IsNetworkReady = true;
        t.Step();
        Assert.True(t.Data.IsDataLoaded);
    }

    [Fact]
    public void AFirstRunCreatesTheNewPlayerMergedWithTheTablesWithoutSaving()
    {
        using var t = GameFixture.Rules(load: false);
        // Moving the clock before the load tells a stamp taken at load time from one taken when
        // the fixture was built.
        t.Clock.AdvanceMs(777);
        t.Load();
        var u = t.User;

        Assert.Equal((0L, 1000L, 1000L, 1L, 1L), (u.jewel, u.coin, u.resource, u.curDay, u.curYear));
        Assert.Equal(PlanetID.EARTH, u.curPlantID);
        Assert.Equal(GameFixture.StartMs + 777, u.createdTime);
        Assert.Equal((u.createdTime, u.createdTime), (u.lastCloudSavedTime, u.lastSavedTime));
        // Same, not Equal: the entry must be bound to the table's own row.
        Assert.Same(t.Spec.planets[0], u.PlantData?.MetaData);
        Assert.Equal(SpecFixture.Kinds, u.buildingConstructDatas.ConvertAll(c => c.id));
        Assert.All(u.buildingConstructDatas, c => Assert.NotNull(c.ConstructMetaData));
        Assert.Equal(14, u.uMissionList.Count);
        Assert.All(u.uMissionList, m => Assert.Equal(1, m.MissionData?.seq));
        Assert.Equal(4, u.userGuideMissionList.Count);
        Assert.Equal(5, u.userResearchList.Count);
        Assert.All(u.userResearchList, r => Assert.Equal(0, r.curLv));
        Assert.Empty(u.buildingDatas);
        // Creating the player writes nothing; the record stays empty until a later change saves.
        Assert.Equal("", t.SavedRecord);
    }

    [Theory]
    [InlineData("""{"coin":5}""", 0L)]
    [InlineData("""{"coin":5,"createdTime":123}""", 123L)]
    public void AnOlderRecordGetsItsMissingTimeStampsOnLoad(string record, long created)
    {
        using var t = GameFixture.Rules(record: record, load: false);
        t.Clock.AdvanceMs(42);
        t.Load();

        // Without createdTime the load moment, StartMs + 42, fills both stamps. With createdTime
        // 123 the missing cloud stamp is taken from it, so both are 123 and the load moment is not
        // used.
        var expected = created == 0 ? GameFixture.StartMs + 42 : created;
        Assert.Equal((5L, expected, expected), (t.User.coin, t.User.createdTime, t.User.lastCloudSavedTime));
        Assert.True(t.LogLines.Contains("UserData " + record, LogLevel.Debug));
        Assert.True(t.LogLines.Contains("UserData loaded from the save record (" + record.Length + " characters)", LogLevel.Info));
    }

    [Fact]
    public void ResearchesNewToTheTablesAreAppendedAndRemovedOnesStayUnbound()
    {
        const string record = """{"userResearchList":[{"id":139999,"curLv":3},{"id":130001,"curLv":2,"upgradingLv":2}]}""";
        using var t = GameFixture.Rules(record: record);
        var list = t.User.userResearchList;

        // The saved order is kept and the four ids missing from the record follow at level 0. The
        // id 139999 has no table row, so it keeps its level 3 but has no ResearchData.
        Assert.Equal([139999, 130001, 130002, 130003, 130004, 130005], list.ConvertAll(r => (int)r.id));
        Assert.Null(list[0].ResearchData);
        Assert.Equal(3, list[0].curLv);
        Assert.Equal((2L, ResearchID.SPEED_UP), (list[1].curLv, list[1].ResearchData!.id));
        Assert.All(list.Skip(2), r => Assert.Equal((0L, true), (r.curLv, r.ResearchData is not null)));
    }

    // A record that fails on every launch is kept once; a field of the wrong kind is salvaged (SaveSalvageTests).
    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"coin":5,""")]
    [InlineData("""[{"coin":5}]""")]
    public void AnUnreadableRecordIsKeptAsideNeverOverwrittenAndANewPlayerStarts(string record)
    {
        using var temp = new TempFolder("zorbani-rules");
        var folder = temp.Path;
        // The second run is a relaunch in the same folder with no new record passed in. It must
        // meet the same unreadable record and warn again, yet make no second copy.
        for (var run = 1; run <= 2; run++)
        {
            using var t = GameFixture.Rules(record: run == 1 ? record : null, dataFolder: folder);

            Assert.Equal(1000, t.User.coin);
            var name = "DATA_USER.unreadable-1.json";
            Assert.False(File.Exists(Path.Combine(folder, "DATA_USER.unreadable-2.json")));
            Assert.Equal(record, File.ReadAllText(Path.Combine(folder, name)));
            var warning = Assert.Single(t.LogLines.Entries, e => e.Level == LogLevel.Warning);
            Assert.Contains(name, warning.Message);
        }

        Assert.Equal(record, File.ReadAllText(Path.Combine(folder, "DATA_USER.unreadable-1.json")));
    }

    /// <summary>
    /// The new balance decides: 5 - 5 = 0 is allowed and 4 - 5 = -1 is refused. Adding 1 to
    /// long.MaxValue has no valid result and must be refused too, not wrapped to a negative
    /// balance.
    /// </summary>
    [Theory]
    [InlineData(5, -5, true, 0)]
    [InlineData(4, -5, false, 4)]
    [InlineData(0, 250, true, 250)]
    [InlineData(long.MaxValue, 1, false, long.MaxValue)]
    public void ACurrencyChangeThatWouldGoNegativeIsRefusedWithoutAnEvent(long balance, long amount, bool ok, long after)
    {
        using var t = GameFixture.Rules();
        t.User.coin = balance;
        var events = new List<(long Old, long New)>();
        t.Data.CoinUpdated += (o, n) => events.Add((o, n));

        Assert.Equal(ok, t.Data.ChangeCoin(amount, needSave: true));

        Assert.Equal(after, t.User.coin);
        // An accepted change raises one event with the old and new balance; a refused one raises
        // none.
        Assert.Equal(ok ? [(balance, after)] : [], events);
        // needSave is true in every row, so a refusal has to skip the save as well: the unchanged
        // balance must not appear in the record.
        Assert.Equal(ok, t.SavedRecord.Contains("\"coin\":" + after, StringComparison.Ordinal));
    }

    /// <summary>
    /// Buildings are written "id:level" or "id:level:population", separated by spaces. A building
    /// lock opens with one building of that id at the level or above: 4 opens 3, but 2 and 2 do
    /// not. A population lock sums finished buildings only: 60 + 40 reaches 100, while 99 plus 50
    /// in a level 0 building counts as 99. NONE is open, and an unknown lock type counts as locked.
    /// </summary>
    [Theory]
    [InlineData(LockType.NONE, 0, 0, "", false)]
    [InlineData(LockType.BUILDING, 110001, 3, "", true)]
    [InlineData(LockType.BUILDING, 110001, 3, "110001:2 110001:2", true)] // two lower ones do not add up
    [InlineData(LockType.BUILDING, 110001, 3, "110002:5 110001:4", false)]
    [InlineData(LockType.POPULATION, 0, 100, "110102:1:99 110102:0:50", true)]
    [InlineData(LockType.POPULATION, 0, 100, "110102:1:60 110102:2:40", false)]
    [InlineData((LockType)7, 0, 0, "", true)]
    public void IsLockedFollowsTheLockOfTheRow(LockType type, int lockId, long lockValue, string buildings, bool locked)
    {
        using var t = GameFixture.Rules();
        foreach (var b in buildings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = Array.ConvertAll(b.Split(':'), long.Parse);
            t.AddBuilding((BuildingID)parts[0], (int)parts[1], population: parts.Length > 2 ? parts[2] : 0);
        }

        var row = new BuildingUpgradeMetaData { lock_type = type, lock_id = lockId, lock_value = lockValue };
        Assert.Equal(locked, t.Data.IsLocked(row));
    }

    [Fact]
    public void ConstructingPaysCreatesTheRecordAtThePoseTakesTheSlotAndSaves()
    {
        using var t = GameFixture.Rules();
        var planet = t.Host.CreateObject("Planet").AddComponent<Planet>();
        planet.SetData(t.User.PlantData!);
        // The building is a child of the planet, so the local pose set below is relative to the
        // planet.
        var building = t.Host.CreateObject("BD_VILLAGE", planet.Transform).AddComponent<Building>();
        var kind = t.User.buildingConstructDatas.Find(c => c.id == BuildingID.VILLAGE)!;
        // The manager's call below takes no kind, so the building has to carry it from here; this
        // must come before constructing.
        building.StartEditForConstruction(kind);
        building.Transform.LocalPosition = new Vector3(0.5f, 2.25f, -1f);
        building.Transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        var slot = t.Data.GetAvailableSlot(0)!;

        t.Data.ConstrcutBuiling(slot, planet, building);

        var data = Assert.Single(t.User.buildingDatas);
        Assert.Same(data, building.Data);
        Assert.Same(data, slot.BuildingData);
        // The slot refers to the building twice, by object and by uid, and the two must agree.
        Assert.Equal(data.uid, slot.buildingUid);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", data.uid);
        // Construction costs 100 coins and 50 resources out of 1000 each, and raises the kind's
        // own build count.
        Assert.Equal((900L, 950L, 1), (t.User.coin, t.User.resource, kind.buildCount));
        // Level 0 with upgradingLv 1 is how a building under construction looks; its level does
        // not rise until the work is finished.
        Assert.Equal((BuildingID.VILLAGE, 0, 1, PlanetID.EARTH), (data.id, data.curLv, data.upgradingLv, data.planetId));
        Assert.Equal(GameFixture.StartMs + 60_000, data.upgradeFinishTime);
        Assert.Equal(new Vector3(0.5f, 2.25f, -1f), data.localPosition);
        Assert.Equal(new Vector3(10f, 20f, 30f), data.localEulerAngles, new Vector3Tolerance(1e-3f));
        Assert.Contains(data.uid, t.SavedRecord);
        Assert.Equal(GameFixture.StartMs, t.User.lastSavedTime);
    }

    [Fact]
    public void UpgradingPaysTheCurrentLevelsPriceAndTimesTheStepFromIt()
    {
        using var t = GameFixture.Rules();
        var data = t.AddBuilding(BuildingID.MALL, 2);
        var slot = t.User.workingSlots[0];
        t.Clock.AdvanceMs(5000);

        t.Data.UpgradeBuiling(slot, data);

        // Level 2 costs 300 coins and 150 resources. The price goes by the level being left, not
        // by the level 3 being built.
        Assert.Equal((700L, 850L), (t.User.coin, t.User.resource));
        Assert.Equal((2, 3), (data.curLv, data.upgradingLv));
        // The 180 seconds run from the moment of the call, which is 5 seconds after the start.
        Assert.Equal(GameFixture.StartMs + 5000 + 180_000, data.upgradeFinishTime);
        Assert.Same(data, slot.BuildingData);
        Assert.Equal(GameFixture.StartMs + 5000, t.User.lastSavedTime);
        Assert.Contains("\"upgradingLv\":3", t.SavedRecord);
    }

    [Fact]
    public void AStateFromTheCloudIsBoundAndSavedWithoutTheLoadRepair()
    {
        using var t = GameFixture.Rules();
        var cloud = new UserData { coin = 77, curDay = 9, curYear = 3, curPlantID = PlanetID.EARTH };
        cloud.workingSlots.Add(new UserWorkingSlot { isOpen = true });
        // The cloud state brings only two slots, and binding must bring the list up to three.
        cloud.workingSlots.Add(new UserWorkingSlot { slotNum = 2, isOpen = true });
        t.Clock.AdvanceMs(10);

        t.Data.SetUserData(cloud);
        // A null state must be ignored: the cloud user set just before stays in place.
        t.Data.SetUserData(null);

        Assert.Same(cloud, t.User);
        // createdTime stays 0 because the repair that fills missing stamps belongs to loading a
        // record. Researches are still merged from the tables, as the five entries below show.
        Assert.Equal((0L, GameFixture.StartMs + 10), (cloud.createdTime, cloud.lastSavedTime));
        Assert.Equal(3, cloud.workingSlots.Count);
        Assert.Equal(5, cloud.userResearchList.Count);
        Assert.True(SaveRecord.TryDecode(t.SavedRecord, out var saved, out _));
        Assert.Equal(77, saved.coin);
    }

    /// <summary>
    /// A level of -1 stands for no airport at all. Level 3 gives 1.3 and level 0 gives 1, although
    /// a second airport at level 5 follows in both cases: only the first one counts.
    /// </summary>
    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(0, 1f)]
    [InlineData(3, 1.3f)]
    public void TheMissionRewardGrowsWithTheFirstAirport(int airportLv, float buff)
    {
        using var t = GameFixture.Rules();
        if (airportLv >= 0)
        {
            t.AddBuilding(BuildingID.AIRPORT, airportLv);
            t.AddBuilding(BuildingID.AIRPORT, 5);
        }

        Assert.Equal(buff, t.Data.GetMissioNRewardBuff(), 5);
    }

    /// <summary>
    /// Lets Assert.Equal accept two vectors that lie within a given distance of each other.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and closeness gives no finer way to
        /// group them, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
