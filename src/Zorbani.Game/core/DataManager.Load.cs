using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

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
            // The whole record only for a maintainer who asks: it is long and holds the player's names.
            Log.Info("UserData loaded from the save record (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)");
            Log.Debug("UserData " + text);
            LoadRecord(text);
        }

        InitData();
        isDataLoaded = true;
    }

    // Records from before these fields existed load them as 0.
    private static void RepairTimeStamps(UserData data)
    {
        // The creation time is settled first because a missing cloud time is copied from it.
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
            coin = NewPlayer.Coin,
            resource = NewPlayer.Resource,
            curDay = 1,
            curYear = 1,
        };
        data.createdTime = NetworkManager.NowMilliseconds;
        data.lastCloudSavedTime = NetworkManager.NowMilliseconds;
        data.lastSavedTime = NetworkManager.NowMilliseconds;
        data.planetDatas = NewPlayer.Planets();
        data.workingSlots = NewPlayer.Slots();
        // Assigned last, so userData does not refer to a half-filled player.
        userData = data;
    }

    private void InitData()
    {
        // The merges use userData without a null check, so a record has to be assigned before this
        // runs.
        CheckUpdatePlanetData();
        CheckUpdateBuildingData();
        CheckUpdateMissionData();
        CheckUpdateGuideMissionData();
        CheckResearchData();
        CheckWorkingSlots();
        userData?.InitData();
    }
}
