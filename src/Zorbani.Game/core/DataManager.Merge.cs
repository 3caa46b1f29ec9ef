using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

// The merges bring the player's lists in line with the design tables: a row without a record gets a new one
// appended; records whose row has left the tables stay, unbound.
public sealed partial class DataManager
{
    private void CheckUpdatePlanetData()
    {
        var list = userData!.planetDatas;
        foreach (var row in specData.planets)
        {
            var found = list.Find(p => p.id == row.id);
            if (found is null)
            {
                found = new PlanetData { id = row.id };
                list.Add(found);
            }

            found.UpdateMetaData();
        }
    }

    private void CheckUpdateBuildingData()
    {
        var list = userData!.buildingConstructDatas;
        foreach (var row in specData.buildings)
        {
            var found = list.Find(c => c.id == row.id);
            if (found is null)
            {
                found = new BuildingConstructData { id = row.id };
                list.Add(found);
            }

            found.UpdateMetaData();
        }
    }

    // Matched by kind alone: the first step row of a kind creates its one record at that step.
    private void CheckUpdateMissionData()
    {
        var list = userData!.uMissionList;
        foreach (var row in specData.missions)
        {
            var found = list.Find(m => m.id == row.id);
            if (found is null)
            {
                found = new UserMission { id = row.id, seq = row.seq };
                list.Add(found);
            }

            found.UpdateData();
        }
    }

    private void CheckUpdateGuideMissionData()
    {
        var list = userData!.userGuideMissionList;
        foreach (var row in specData.guideMissions)
        {
            var found = list.Find(g => g.id == row.id);
            if (found is null)
            {
                found = new UserGuideMission { id = row.id };
                list.Add(found);
            }

            found.UpdateData();
        }
    }

    private void CheckResearchData()
    {
        var list = userData!.userResearchList;
        foreach (var row in specData.researches)
        {
            var found = list.Find(r => r.id == row.id);
            if (found is null)
            {
                found = new UserResearch { id = row.id, curLv = 0 };
                list.Add(found);
            }

            found.UpdateData();
        }
    }
}
