using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Tests.Support;

// The player's records, found and added as the rules tests read them.
internal sealed partial class GameFixture
{
    /// <summary>A started building of the kind at a level (idle), bound and appended to the player's buildings.</summary>
    public BuildingData AddBuilding(BuildingID kind, int lv, long population = 0)
    {
        var data = NewBuilding(kind);
        data.curLv = lv;
        data.upgradingLv = lv;
        data.curPopulation = population;
        data.UpdateMetaData();
        User.buildingDatas.Add(data);
        return data;
    }

    /// <summary>A building record that was never started (upgradingLv 0), appended to the player's buildings.</summary>
    public BuildingData AddUnstartedBuilding(BuildingID kind)
    {
        var data = NewBuilding(kind);
        data.UpdateMetaData();
        User.buildingDatas.Add(data);
        return data;
    }

    public BuildingConstructData Kind(BuildingID id) => User.buildingConstructDatas.Find(c => c.id == id)!;

    public UserResearch Research(ResearchID id) => User.userResearchList.Find(r => r.id == id)!;

    public UserMission Mission(MissionID id) => User.uMissionList.Find(m => m.id == id)!;

    public UserGuideMission Guide(int seq) => User.userGuideMissionList.Find(g => g.missionData?.seq == seq)!;

    public BuildingUpgradeMetaData Row(BuildingID kind, int lv) => Spec.GetBuildingUpgradeMetaData(kind, lv)!;

    private BuildingData NewBuilding(BuildingID kind) =>
        Data.CreateNewBuildingData(User.buildingConstructDatas.Find(c => c.id == kind)!);
}
