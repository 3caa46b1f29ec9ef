/*
 * Checks the text form of the saved user data: what is written, in which order, and how reading
 * treats missing, unknown and wrong values. RichState supplies a filled state that is encoded,
 * decoded and compared field by field through reflection, leaving out the runtime bindings. The
 * key lists fix the JSON layout, so adding, renaming or moving a saved field means changing them
 * too. Decoding reports failure through its result and an error text that leads to the offending
 * key.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Tests.Services.Save;

public sealed class SaveRecordTests
{
    /// <summary>
    /// The order counts: the list is compared as a sequence with the keys of the encoded record.
    /// </summary>
    private static readonly string[] TopKeys =
    [
        "jewel", "coin", "resource", "accTime", "curDay", "curYear", "createdTime", "totalAccelTime", "lastSavedTime",
        "lastCloudSavedTime", "sid", "userName", "curPlantID", "buildingConstructDatas", "buildingDatas", "planetDatas",
        "workingSlots", "uMissionList", "userGuideMissionList", "userResearchList",
    ];

    private static readonly string[] BuildingKeys =
    [
        "uid", "id", "curLv", "curPopulation", "upgradingLv", "upgradeFinishTime", "populationAccTime", "planetId",
        "localPosition", "localEulerAngles", "useAccelAd", "isUpgradeDone",
    ];

    // Runtime bindings, rebuilt after loading and never saved.
    private static readonly HashSet<string> Runtime =
    [
        "curPlanetData", "metaData", "upgradeMetaDatas", "constructMetaData", "curMetaData", "buildingData",
        "missionData", "researchData", "upgradingDuration", "isUpgradeDone@UserResearch",
    ];

    [Fact]
    public void ARecordReadsBackToAnEqualState()
    {
        var original = RichState();

        var text = SaveRecord.Encode(original);
        // The error text is passed as the assertion message, so a failed decode explains itself.
        Assert.True(SaveRecord.TryDecode(text, out var read, out var error), error);

        AssertSavedFieldsEqual(original, read, "userData");
        // Encoding the copy again also covers key order and number format, which the comparison of
        // fields does not see.
        Assert.Equal(text, SaveRecord.Encode(read));
    }

    [Fact]
    public void TheRecordIsCompactJsonWithTheKeysInDeclarationOrder()
    {
        var state = RichState();
        // A null string must be written as a JSON string, not as JSON null; GetString would return
        // null for the latter.
        state.sid = null!;
        var text = SaveRecord.Encode(state);

        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        Assert.Equal(TopKeys, Names(root));
        var building = root.GetProperty("buildingDatas")[0];
        Assert.Equal(BuildingKeys, Names(building));
        Assert.Equal(["x", "y", "z"], Names(building.GetProperty("localEulerAngles")));
        Assert.Equal(["id", "buildCount"], Names(root.GetProperty("buildingConstructDatas")[0]));
        Assert.Equal(["id"], Names(root.GetProperty("planetDatas")[0]));
        Assert.Equal(["slotNum", "isOpen", "buildingUid", "expirationTime"], Names(root.GetProperty("workingSlots")[0]));
        Assert.Equal(["id", "seq", "isDone", "curProgress"], Names(root.GetProperty("uMissionList")[0]));
        Assert.Equal(["id", "isDone", "curProgress"], Names(root.GetProperty("userGuideMissionList")[0]));
        Assert.Equal(["id", "curLv", "upgradingLv", "upgradeFinishTime"], Names(root.GetProperty("userResearchList")[0]));
        Assert.Equal(100001, root.GetProperty("curPlantID").GetInt32());
        Assert.Equal("", root.GetProperty("sid").GetString());
        Assert.Equal("조르바니", root.GetProperty("userName").GetString());
        Assert.DoesNotContain("\n", text, StringComparison.Ordinal);
        // The fixed beginning also rules out blanks after the brace, colon and comma.
        Assert.StartsWith("{\"jewel\":12,\"coin\":", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(9.999999f)]
    [InlineData(16777217f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-123.456f)]
    public void FloatsReadBackToTheSameSingle(float value)
    {
        // The samples cover both ends of the range. 16777217 is 2^24 + 1, which a single cannot
        // hold, so the value tested is really 16777216.
        var state = new UserData { accTime = value };
        state.buildingDatas.Add(new BuildingData { localPosition = new Vector3(value, -value, value / 7f) });

        Assert.True(SaveRecord.TryDecode(SaveRecord.Encode(state), out var read, out _));

        // Comparing bits is stricter than comparing values, which would let 0 and -0 pass as
        // equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.accTime));
        Assert.Equal(state.buildingDatas[0].localPosition, read.buildingDatas[0].localPosition);
    }

    [Fact]
    public void MissingKeysKeepStartValuesAndUnknownKeysArePassedOver()
    {
        // The unknown key holds nested arrays, objects and a null, so the reader has to skip a
        // whole subtree and still find the keys after it.
        const string text = """{"coin":5,"future":{"a":[1,{"b":null}]},"buildingDatas":[{"curLv":2,"extra":"x"}],"sid":null}""";

        Assert.True(SaveRecord.TryDecode(text, out var read, out _));

        Assert.Equal((5L, 0L, 0L, ""), (read.coin, read.jewel, read.createdTime, read.sid));
        var b = Assert.Single(read.buildingDatas);
        // Defaults also apply inside a list item: the keys absent from the building keep the
        // values of a new record.
        Assert.Equal((2, "", Vector3.Zero), (b.curLv, b.uid, b.localPosition));
        Assert.Empty(read.workingSlots);
    }

    [Theory]
    [InlineData("""{"coin":"5"}""", "coin")]
    [InlineData("""{"curDay":1.5}""", "curDay")]
    [InlineData("""{"curPlantID":9999999999}""", "curPlantID")]
    [InlineData("""{"sid":5}""", "sid")]
    [InlineData("""{"workingSlots":{}}""", "workingSlots")]
    [InlineData("""{"buildingDatas":[{"curLv":1},{"isUpgradeDone":1}]}""", "buildingDatas[1].isUpgradeDone")]
    [InlineData("""{"buildingDatas":[{"localPosition":{"y":"up"}}]}""", "buildingDatas[0].localPosition.y")]
    [InlineData("""{"uMissionList":[7]}""", "uMissionList[0]")]
    [InlineData("""[]""", "the record")]
    [InlineData("""{"coin":""", "")]
    [InlineData("", "")]
    public void AValueOfTheWrongKindFailsTheRecordWithItsKey(string text, string key)
    {
        // One bad value fails the whole record and nothing of it is handed out. In the case of
        // buildingDatas[1].isUpgradeDone the first building is sound, yet it is lost with the
        // second.
        Assert.False(SaveRecord.TryDecode(text, out var read, out var error));

        Assert.Null(read);
        Assert.NotEqual("", error);
        // The path includes the list index and the nested field. 9999999999 fails as curPlantID
        // because it exceeds the 32-bit maximum of 2147483647.
        Assert.Contains(key, error);
    }

    [Fact]
    public void ANonFiniteFloatIsSavedAsZeroRatherThanFailingTheSave()
    {
        // JSON has no number for NaN, so the encoder has to substitute a value it can write.
        var state = new UserData { accTime = float.NaN };

        Assert.True(SaveRecord.TryDecode(SaveRecord.Encode(state), out var read, out _));
        Assert.Equal(0f, read.accTime);
    }

    /// <summary>
    /// Fills the saved fields with values that differ from their defaults in at least one item, so
    /// a field dropped on the way shows up as a difference. The largest long would lose its last
    /// digits if it passed through a double.
    /// </summary>
    private static UserData RichState()
    {
        var s = new UserData
        {
            jewel = 12,
            coin = long.MaxValue,
            resource = -3,
            accTime = 7.123457f,
            curDay = 364,
            curYear = 12,
            createdTime = 1_600_000_000_123,
            totalAccelTime = 45,
            lastSavedTime = 1_700_000_000_456,
            lastCloudSavedTime = 1_650_000_000_789,
            sid = "g0123",
            userName = "조르바니",
            curPlantID = PlanetID.EARTH,
        };
        s.buildingConstructDatas.Add(new BuildingConstructData { id = BuildingID.VILLAGE, buildCount = 3 });
        s.buildingConstructDatas.Add(new BuildingConstructData { id = BuildingID.MINE });
        s.buildingDatas.Add(new BuildingData
        {
            uid = "0f8fad5b-d9cb-469f-a165-70867728950e",
            id = BuildingID.VILLAGE,
            curLv = 3,
            curPopulation = 250,
            upgradingLv = 4,
            upgradeFinishTime = 1_700_000_100_000,
            populationAccTime = 0.25f,
            planetId = PlanetID.EARTH,
            localPosition = new Vector3(0.1f, -2.5f, 3.333333f),
            localEulerAngles = new Vector3(359.99f, 0f, -90f),
            useAccelAd = true,
            isUpgradeDone = true,
        });
        // The quote and the backslash need escaping in JSON, and the undeclared id shows that an
        // unknown number survives instead of being refused.
        s.buildingDatas.Add(new BuildingData { uid = "a\"b\\c", id = (BuildingID)424242 });
        s.planetDatas.Add(new PlanetData { id = PlanetID.EARTH });
        s.workingSlots.Add(new UserWorkingSlot { isOpen = true, buildingUid = "0f8fad5b-d9cb-469f-a165-70867728950e" });
        s.workingSlots.Add(new UserWorkingSlot { slotNum = 2, expirationTime = 1_700_000_200_000 });
        s.uMissionList.Add(new UserMission { id = MissionID.AD, seq = 2, isDone = true, curProgress = 11 });
        s.userGuideMissionList.Add(new UserGuideMission { id = 901, isDone = true, curProgress = 5 });
        s.userResearchList.Add(new UserResearch { id = ResearchID.RES_UP, curLv = 2, upgradingLv = 3, upgradeFinishTime = 99 });
        return s;
    }

    /// <summary>
    /// EnumerateObject yields the properties in document order, which is what makes the order
    /// checks meaningful.
    /// </summary>
    private static List<string> Names(JsonElement e) => e.EnumerateObject().Select(p => p.Name).ToList();

    // Compares every saved public field, descending into records and lists.
    private static void AssertSavedFieldsEqual(object expected, object actual, string path)
    {
        foreach (var f in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A plain name is skipped in any type, while a name with @ is skipped only in the type
            // that declares it. Thus isUpgradeDone is compared for buildings but not for research,
            // where it is not saved.
            if (Runtime.Contains(f.Name) || Runtime.Contains(f.Name + "@" + f.DeclaringType!.Name))
            {
                continue;
            }

            var (e, a) = (f.GetValue(expected), f.GetValue(actual));
            var at = path + "." + f.Name;
            // Lists are compared item by item, because Equals on two separate list objects would
            // compare references. The count comes first, so a shorter copy fails with its path
            // instead of an index error.
            if (e is System.Collections.IList list)
            {
                var other = (System.Collections.IList)a!;
                Assert.True(list.Count == other.Count, at + " count");
                for (var i = 0; i < list.Count; i++)
                {
                    AssertSavedFieldsEqual(list[i]!, other[i]!, at + "[" + i + "]");
                }
            }
            else
            {
                // Strings, numbers, enums and vectors end up here, and the static Equals also
                // accepts null on either side.
                Assert.True(Equals(e, a), at + ": " + e + " != " + a);
            }
        }
    }
}
