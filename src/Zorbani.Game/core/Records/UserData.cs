using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

/// <summary>
/// The player's whole state: the root of the save record. The fields before <see cref="curPlanetData"/> are saved,
/// in declaration order; the runtime bindings are rebuilt by <see cref="InitData"/> after every load.
/// </summary>
public sealed partial class UserData
{
    public long jewel;
    public long coin;
    public long resource;
    public float accTime;
    public long curDay;
    public long curYear;
    public long createdTime;
    public long totalAccelTime;
    public long lastSavedTime;
    public long lastCloudSavedTime;
    public string sid = "";
    public string userName = "";
    public PlanetID curPlantID;
    public List<BuildingConstructData> buildingConstructDatas = [];
    public List<BuildingData> buildingDatas = [];
    public List<PlanetData> planetDatas = [];
    public List<UserWorkingSlot> workingSlots = [];
    public List<UserMission> uMissionList = [];
    public List<UserGuideMission> userGuideMissionList = [];
    public List<UserResearch> userResearchList = [];
    public PlanetData? curPlanetData;

    /// <summary>The current planet's entry; a search that finds nothing is repeated on the next read.</summary>
    public PlanetData? PlantData
    {
        get
        {
            if (curPlanetData is not null)
            {
                return curPlanetData;
            }

            foreach (var planet in planetDatas)
            {
                if (planet.id == curPlantID)
                {
                    curPlanetData = planet;
                    break;
                }
            }

            return curPlanetData;
        }
    }

    /// <summary>Rebinds the buildings to their design rows and the slots to their buildings.</summary>
    public void InitData()
    {
        foreach (var building in buildingDatas)
        {
            building.UpdateMetaData();
        }

        foreach (var slot in workingSlots)
        {
            if (string.IsNullOrEmpty(slot.buildingUid))
            {
                continue;
            }

            slot.buildingData = FindBuilding(slot.buildingUid);
            if (slot.buildingData is not null)
            {
                slot.buildingUid = slot.buildingData.uid;
            }
        }
    }

    /// <summary>1 + inc_value × level / 100 of the first research bound to <paramref name="id"/>; 1 without one.</summary>
    public float GetResearchFactor(ResearchID id)
    {
        foreach (var research in userResearchList)
        {
            if (research.researchData is { } row && row.id == id)
            {
                return 1f + (row.inc_value * research.curLv / 100f);
            }
        }

        return 1f;
    }

    /// <summary>The first building of a kind, in the order they were built.</summary>
    public BuildingData? FindBuilding(BuildingID id)
    {
        foreach (var building in buildingDatas)
        {
            if (building.id == id)
            {
                return building;
            }
        }

        return null;
    }

    private BuildingData? FindBuilding(string uid)
    {
        foreach (var building in buildingDatas)
        {
            if (building.uid == uid)
            {
                return building;
            }
        }

        return null;
    }
}
