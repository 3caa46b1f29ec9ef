/*
 * Feeds damaged and sound save records to the fixture's load and checks what the user data looks
 * like afterwards. Each row of the damage table names a record, a probe and the text that probe
 * must produce; the probe turns the relevant part of the loaded data into that short text. Every
 * damaged record is loaded twice with the same data folder, because the copy kept aside and the
 * message to the player must not be repeated on the second launch. A sound record must leave no
 * trace of a repair.
 */
using System.Numerics;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Core;

// Damaged records through the real load: what decodes is kept, repaired against the design tables, the original is
// kept aside once and the player is told once.
public sealed class SaveRepairTests
{
    /// <summary>
    /// A sound COMMAND_CENTER, idle at level 2 and standing 2.5 from the centre. Rows place it next
    /// to broken entries to prove that it survives them.
    /// </summary>
    private const string Building = """{"uid":"u1","id":110001,"curLv":2,"upgradingLv":2,"planetId":100001,"localPosition":{"x":0,"y":2.5,"z":0}}""";
    /// <summary>
    /// A valid open slot, used twice in one row to show that a repeated slot number is dropped.
    /// </summary>
    private const string Slot1 = """{"slotNum":1,"isOpen":true}""";

    /// <summary>
    /// Values out of range move to the nearest allowed one: level 99 becomes 5, day 9000 becomes
    /// 364. A building may be at most one step ahead, so 2 with 7 falls back to 2 with 2, while
    /// level 0 always has upgradingLv 1. For a repeated key the first value wins, and a value of
    /// the wrong type gets its default while its neighbours are kept. Slots are renumbered from 1
    /// with slot 1 open, followed by one closed slot unless four are already open.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { """{"coin":-5,"jewel":-1,"resource":-9,"totalAccelTime":-3}""", "currencies", "0 0 0 0" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":99,"upgradingLv":99,"curPopulation":-4}]}""", "building", "5 5 0" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":2,"upgradingLv":7}]}""", "building", "2 2 0" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":0,"upgradingLv":5}]}""", "building", "0 1 0" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":3,"upgradingLv":1}]}""", "building", "3 3 0" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":3,"upgradingLv":0}]}""", "building", "3 3 0" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":0,"upgradingLv":0}]}""", "building", "0 1 0" },
        { """{"buildingDatas":[{"uid":"u1","id":999},""" + Building + "]}", "buildings", "COMMAND_CENTER" },
        { """{"buildingDatas":[7,"x",""" + Building + "]}", "buildings", "COMMAND_CENTER" },
        { """{"buildingDatas":[""" + Building + "," + Building + "]}", "uids", "2" },
        { """{"curPlantID":5}""", "planet", "EARTH" },
        { """{"curDay":9000,"curYear":-3,"accTime":55.5}""", "calendar", "364 1 0" },
        { """{"lastSavedTime":9000000000000,"createdTime":9000000000000,"lastCloudSavedTime":-7}""", "stamps", "1700000000000 1700000000000 1700000000000" },
        { """{"userResearchList":[{"id":130005,"curLv":1000000,"upgradingLv":1000000}]}""", "rest research", "5 5" },
        { """{"userResearchList":[{"id":130005,"curLv":1,"upgradingLv":2,"upgradeFinishTime":9000000000000}]}""", "rest finish", "1731536000000" },
        { """{"uMissionList":[{"id":777,"seq":1},{"id":120001,"seq":40,"curProgress":-2}]}""", "missions", "120001:2:0" },
        { """{"coin":5,"coin":900000}""", "coin", "5" },
        { """{"coin":"lots","resource":7}""", "coin resource", "1000 7" },
        { """{"coin":5,"userName":"\ud800","sid":4}""", "coin names", "5 ||" },
        { """{"coin":5,"\ud800":1}""", "coin", "5" },
        { "{\"coin\":5,\"userName\":\"" + new string('가', 500) + "\"}", "name length", "100" },
        { """{"buildingDatas":[{"localPosition":{"x":true}}]}""", "buildings", "" },
        { """{"workingSlots":{},"planetDatas":7}""", "slots", "1 2" },
        { """{"workingSlots":[""" + Slot1 + "," + Slot1 + """,{"slotNum":2}]}""", "slot states", "1o 2c" },
        { """{"workingSlots":[{"slotNum":-5,"isOpen":true},{"slotNum":2,"isOpen":true},{"slotNum":2147483647}]}""", "slot states", "1o 2o 3c" },
        { """{"workingSlots":[""" + string.Join(",", Enumerable.Range(1, 52).Select(n => $$"""{"slotNum":{{n}},"isOpen":true}""")) + "]}", "slot states", "1o 2o 3o 4o" },
        { """{"workingSlots":[""" + Slot1 + """,{"slotNum":2},{"slotNum":3},{"slotNum":4}]}""", "slot states", "1o 2c" },
        { """{"workingSlots":[{"slotNum":1}]}""", "slot states", "1o 2c" },
        { """{"workingSlots":[{"slotNum":1,"isOpen":true,"buildingUid":"u1"},{"slotNum":2,"isOpen":true,"buildingUid":"u1"}]}""", "slot uids", "u1||" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":2,"upgradingLv":2,"planetId":100001,"localPosition":{"x":1e30,"y":-9.2e18,"z":0}}]}""", "surface", "2.50^" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":2,"upgradingLv":2,"planetId":100001}],"curPlantID":100001}""", "surface", "2.50^" },
        { """{"buildingDatas":[""" + Building + """,{"uid":"u2","id":110001,"curLv":2,"upgradingLv":2,"planetId":100001,"localPosition":{"x":0,"y":-9.2e18,"z":0}},{"uid":"u3","id":110001,"curLv":2,"upgradingLv":2,"planetId":100001,"localPosition":{"x":0.3,"y":0,"z":0}}]}""", "surface", "2.50 2.50^ 2.50^ apart" },
        { """{"buildingDatas":[{"uid":"u1","id":110001,"curLv":2,"upgradingLv":2,"planetId":777,"localPosition":{"x":0,"y":0,"z":-2.5}}]}""", "planets", "EARTH <0, 0, -2.5>" },
        { """{"buildingDatas":[""" + Building + """,{"uid":"u2","id":110001,"curLv":2,"upgradingLv":2,"localPosition":{"x":0,"y":2.5,"z":0}}]}""", "planets", "EARTH <0, 2.5, 0>,EARTH moved" },
    };

    /// <summary>
    /// Both runs load the same damaged record, so the second finds the same damage and logs its
    /// warning again. Only the copy and the toast depend on whether this folder has seen the damage
    /// before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedRecordIsRepairedKeptAsideAndTheRestOfItKept(string record, string probe, string expected)
    {
        // A folder of its own for each row keeps one row's copy from being taken for another's. It
        // has to outlive the first fixture, so the test creates the name and deletes the folder
        // itself.
        var folder = Path.Combine(Path.GetTempPath(), "zorbani-repair-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (var run = 1; run <= 2; run++)
            {
                using var t = GameFixture.Rules(record: record, dataFolder: folder);

                Assert.Equal(expected, Probe(t.User, probe));
                Assert.Contains(t.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Save repair: ", StringComparison.Ordinal));
                // The copy must hold the record exactly as it was given, before any repair. The
                // missing second file shows that the next launch recognised it and did not write
                // another.
                Assert.Equal(record, File.ReadAllText(Path.Combine(folder, "DATA_USER.repaired-1.json")));
                Assert.False(File.Exists(Path.Combine(folder, "DATA_USER.repaired-2.json")));

                // Told on the launch that found the damage, not again on the next.
                Assert.Equal(run == 1 ? StringValues.Message.SAVE_REPAIRED.Current : null, ToastPop.Current?.messageText?.Text);
            }
        }
        finally
        {
            // Runs even when an assertion fails. The fixture of each run is disposed at the end of
            // its loop pass, before the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Guards against the repair being too eager: a short record with only three fields must load
    /// without a warning, a copy or a toast.
    /// </summary>
    [Fact]
    public void ASoundRecordIsNeitherRepairedNorKeptAside()
    {
        using var t = GameFixture.Rules(record: """{"coin":5,"curDay":3,"buildingDatas":[""" + Building + "]}");

        // Fields it leaves out are filled in as for an older record, not counted as damage.
        Assert.Equal((5L, PlanetID.EARTH, 1L, 2), (t.User.coin, t.User.curPlantID, t.User.curYear, t.User.workingSlots.Count));
        Assert.DoesNotContain(t.LogLines.Entries, e => e.Level >= LogLevel.Warning);
        // The pattern covers the numbered repaired copies, so a copy under any number would be
        // caught.
        Assert.Empty(Directory.GetFiles(t.DataFolder, "DATA_USER.*"));
        Assert.Null(ToastPop.Current);
    }

    /// <summary>
    /// Formats one aspect of the loaded data as the text a table row expects. The bars around names
    /// make an empty one visible as two adjoining bars, and the missions probe also lets id 777
    /// through so that it would show up if the repair kept it. An unknown probe name throws, so a
    /// misspelt row cannot pass.
    /// </summary>
    private static string Probe(UserData u, string probe) => probe switch
    {
        "currencies" => $"{u.coin} {u.jewel} {u.resource} {u.totalAccelTime}",
        "building" => $"{u.buildingDatas[0].curLv} {u.buildingDatas[0].upgradingLv} {u.buildingDatas[0].curPopulation}",
        "buildings" => string.Join(",", u.buildingDatas.Select(b => b.id)),
        "uids" => u.buildingDatas.Select(b => b.uid).Distinct().Count().ToString(System.Globalization.CultureInfo.InvariantCulture),
        "planet" => $"{u.curPlantID}",
        "calendar" => $"{u.curDay} {u.curYear} {u.accTime}",
        "stamps" => $"{u.lastSavedTime} {u.createdTime} {u.lastCloudSavedTime}",
        "rest research" => $"{Research(u).curLv} {Research(u).upgradingLv}",
        "rest finish" => $"{Research(u).upgradeFinishTime}",
        "missions" => string.Join(",", u.uMissionList.Where(m => m.id is (MissionID)777 or MissionID.COMMAND_UP).Select(m => $"{(int)m.id}:{m.seq}:{m.curProgress}")),
        "coin" => $"{u.coin}",
        "coin resource" => $"{u.coin} {u.resource}",
        "coin names" => $"{u.coin} |{u.userName}|{u.sid}",
        "name length" => $"{u.userName.Length}",
        "slots" => string.Join(" ", u.workingSlots.Select(s => s.slotNum)),
        "slot states" => string.Join(" ", u.workingSlots.Select(s => $"{s.slotNum}{(s.isOpen ? 'o' : 'c')}")),
        "slot uids" => string.Join("|", u.workingSlots.Select(s => s.buildingUid)),
        "surface" => Surface(u.buildingDatas),
        "planets" => string.Join(",", u.buildingDatas.Select(b => $"{b.planetId} {(b.uid == "u2" ? "moved" : b.localPosition.ToString("G", System.Globalization.CultureInfo.InvariantCulture))}")),
        _ => throw new ArgumentException(probe),
    };

    // Each building's distance from the centre, ^ where it was stood upright on its spot; "apart" when none are close.
    private static string Surface(List<BuildingData> buildings)
    {
        // Builds one entry per building in list order, so the first entry of the three-building
        // row belongs to the sound one.
        var spots = buildings.Select(b =>
        {
            // The direction the building's own up axis points to after its rotation is applied.
            var up = Vector3.Transform(Vector3.UnitY, Euler.ToQuaternion(b.localEulerAngles));
            // Upright means that this axis points away from the centre, within a small tolerance.
            // The sound building at (0, 2.5, 0) does so without any rotation, so the test for
            // non-zero angles is what keeps it unmarked and shows that it was left alone.
            var upright = b.localEulerAngles != Vector3.Zero && Vector3.Distance(up, Vector3.Normalize(b.localPosition)) < 1e-3f;
            return b.localPosition.Length().ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + (upright ? "^" : "");
        });
        // Compares each building with all the others, skipping itself because that distance is 0.
        // A lone building has nothing to be apart from, so the word is left out for it.
        var apart = buildings.Count > 1 && buildings.All(a => buildings.All(b => a == b || Vector3.Distance(a.localPosition, b.localPosition) >= SurfaceSpots.Spacing));
        return string.Join(" ", spots) + (apart ? " apart" : "");
    }

    /// <summary>
    /// The rows using this list REST_UP in their record. If loading lost it, Find would return null
    /// and the probe would throw, failing the test.
    /// </summary>
    private static UserResearch Research(UserData u) => u.userResearchList.Find(r => r.id == ResearchID.REST_UP)!;
}
