using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>A fresh data folder per test, with a headless host on it to read and seed the stored save.</summary>
public abstract class DataFolderFixture : IDisposable
{
    private readonly TempFolder folder = new("zorbani-desktop-tests");

    protected string DataFolder => folder.Path;

    protected LogCapture LogLines { get; } = new();

    public void Dispose()
    {
        Log.SetSink(null);
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected string PathIn(string name) => Path.Combine(DataFolder, name);

    protected GameHost NewHost() => new(new HostOptions { DataFolder = DataFolder, LogSink = LogLines.Add });

    /// <summary>The DATA_USER entry as a new run of the game would find it.</summary>
    protected string StoredRecord()
    {
        using var host = NewHost();
        return PreferenceManager.LoadPreference(Pref.DATA_USER, "");
    }

    protected void StoreRecord(string record)
    {
        using var host = NewHost();
        PreferenceManager.SavePreference(Pref.DATA_USER, record);
    }

    /// <summary>A player with a few buildings, a Korean name and open slots, in the canonical encoding.</summary>
    protected static string SampleRecord(long coin = 4321)
    {
        var data = new UserData
        {
            jewel = 7,
            coin = coin,
            resource = 900,
            curDay = 12,
            curYear = 2,
            createdTime = 1_700_000_000_000,
            lastSavedTime = 1_700_000_500_000,
            lastCloudSavedTime = 1_700_000_000_000,
            userName = "조르바니",
            curPlantID = PlanetID.EARTH,
        };
        data.planetDatas.Add(new PlanetData { id = PlanetID.EARTH });
        data.buildingDatas.Add(new BuildingData
        {
            uid = "b1",
            id = BuildingID.VILLAGE,
            curLv = 3,
            upgradingLv = 3,
            planetId = PlanetID.EARTH,
            localPosition = new Vector3(0f, 2.2912878f, -1f),
        });
        data.buildingDatas.Add(new BuildingData
        {
            uid = "b2",
            id = BuildingID.MINE,
            curLv = 1,
            upgradingLv = 1,
            planetId = PlanetID.EARTH,
            localPosition = new Vector3(0f, 2.2912878f, 1f),
        });
        data.workingSlots.Add(new UserWorkingSlot { slotNum = 1, isOpen = true });
        data.workingSlots.Add(new UserWorkingSlot { slotNum = 2 });
        return SaveRecord.Encode(data);
    }
}
