using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Services;

namespace Zorbani.Game.Core;

// Loading: the saved record or a new player, then the design rows merged into the player's lists.
public sealed partial class DataManager
{
    private void LoadData()
    {
        var text = PreferenceManager.LoadPreference(Pref.DATA_USER, "");
        if (string.IsNullOrEmpty(text))
        {
            CreateUserData();
        }
        else
        {
            Log.Info("UserData <color=yellow>" + text + "</color>");
            if (SaveRecord.TryDecode(text, out var loaded, out var error))
            {
                userData = loaded;
                RepairTimeStamps(loaded);
            }
            else
            {
                // Never lose a record: it stays in the data folder for repair, and the player plays on.
                KeepUnreadableRecord(text, error);
                CreateUserData();
            }
        }

        InitData();
        isDataLoaded = true;
    }

    // Records from before these fields existed load them as 0.
    private static void RepairTimeStamps(UserData data)
    {
        if (data.createdTime == 0)
        {
            data.createdTime = NetworkManager.NowMilliseconds;
        }

        if (data.lastCloudSavedTime == 0)
        {
            data.lastCloudSavedTime = data.createdTime;
        }
    }

    private void CreateUserData()
    {
        var data = new UserData
        {
            curPlantID = PlanetID.EARTH,
            jewel = 0,
            coin = 1000,
            resource = 1000,
            curDay = 1,
            curYear = 1,
        };
        data.createdTime = NetworkManager.NowMilliseconds;
        data.lastCloudSavedTime = NetworkManager.NowMilliseconds;
        data.lastSavedTime = NetworkManager.NowMilliseconds;
        data.planetDatas.Add(new PlanetData { id = PlanetID.EARTH });
        data.workingSlots.Add(new UserWorkingSlot { slotNum = 1, isOpen = true });
        data.workingSlots.Add(new UserWorkingSlot { slotNum = 2, isOpen = false, expirationTime = 0 });
        userData = data;
    }

    private void InitData()
    {
        CheckUpdatePlanetData();
        CheckUpdateBuildingData();
        CheckUpdateMissionData();
        CheckUpdateGuideMissionData();
        CheckResearchData();
        CheckWorkingSlots();
        userData?.InitData();
    }

    private void KeepUnreadableRecord(string text, string error)
    {
        var n = 1;
        while (File.Exists(UnreadablePath(n)))
        {
            n++;
        }

        var path = UnreadablePath(n);
        try
        {
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            using var writer = new StreamWriter(file);
            writer.Write(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The save record could not be read (" + error + ") nor kept aside (" + e.Message + "); a new player starts.");
            return;
        }

        Log.Warning("The save record could not be read (" + error + "); it was kept as " + Path.GetFileName(path) + " and a new player starts.");
    }

    private string UnreadablePath(int n) => Path.Combine(Host.DataFolder, "DATA_USER.unreadable-" + n + ".json");
}
