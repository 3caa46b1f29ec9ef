using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services;

// The nested records of the save, each read by the same rules as the top level.
public static partial class SaveRecord
{
    private static BuildingConstructData ReadConstruct(JsonElement e, string path)
    {
        var c = new BuildingConstructData();
        foreach (var p in Fields(e, path))
        {
            var k = path + "." + p.Name;
            switch (p.Name)
            {
                case nameof(BuildingConstructData.id): c.id = (BuildingID)Int(p.Value, k); break;
                case nameof(BuildingConstructData.buildCount): c.buildCount = Int(p.Value, k); break;
                default: break;
            }
        }

        return c;
    }

    private static BuildingData ReadBuilding(JsonElement e, string path)
    {
        var b = new BuildingData();
        foreach (var p in Fields(e, path))
        {
            var v = p.Value;
            var k = path + "." + p.Name;
            switch (p.Name)
            {
                case nameof(BuildingData.uid): b.uid = Text(v, k); break;
                case nameof(BuildingData.id): b.id = (BuildingID)Int(v, k); break;
                case nameof(BuildingData.curLv): b.curLv = Int(v, k); break;
                case nameof(BuildingData.curPopulation): b.curPopulation = Long(v, k); break;
                case nameof(BuildingData.upgradingLv): b.upgradingLv = Int(v, k); break;
                case nameof(BuildingData.upgradeFinishTime): b.upgradeFinishTime = Long(v, k); break;
                case nameof(BuildingData.populationAccTime): b.populationAccTime = Float(v, k); break;
                case nameof(BuildingData.planetId): b.planetId = (PlanetID)Int(v, k); break;
                case nameof(BuildingData.localPosition): b.localPosition = Vector(v, k); break;
                case nameof(BuildingData.localEulerAngles): b.localEulerAngles = Vector(v, k); break;
                case nameof(BuildingData.useAccelAd): b.useAccelAd = Flag(v, k); break;
                case nameof(BuildingData.isUpgradeDone): b.isUpgradeDone = Flag(v, k); break;
                default: break;
            }
        }

        return b;
    }

    private static PlanetData ReadPlanet(JsonElement e, string path)
    {
        var planet = new PlanetData();
        foreach (var p in Fields(e, path))
        {
            if (p.Name == nameof(PlanetData.id))
            {
                planet.id = (PlanetID)Int(p.Value, path + ".id");
            }
        }

        return planet;
    }

    private static UserWorkingSlot ReadSlot(JsonElement e, string path)
    {
        var s = new UserWorkingSlot();
        foreach (var p in Fields(e, path))
        {
            var k = path + "." + p.Name;
            switch (p.Name)
            {
                case nameof(UserWorkingSlot.slotNum): s.slotNum = Int(p.Value, k); break;
                case nameof(UserWorkingSlot.isOpen): s.isOpen = Flag(p.Value, k); break;
                case nameof(UserWorkingSlot.buildingUid): s.buildingUid = Text(p.Value, k); break;
                case nameof(UserWorkingSlot.expirationTime): s.expirationTime = Long(p.Value, k); break;
                default: break;
            }
        }

        return s;
    }

    private static UserMission ReadMission(JsonElement e, string path)
    {
        var m = new UserMission();
        foreach (var p in Fields(e, path))
        {
            var k = path + "." + p.Name;
            switch (p.Name)
            {
                case nameof(UserMission.id): m.id = (MissionID)Int(p.Value, k); break;
                case nameof(UserMission.seq): m.seq = Int(p.Value, k); break;
                case nameof(UserMission.isDone): m.isDone = Flag(p.Value, k); break;
                case nameof(UserMission.curProgress): m.curProgress = Long(p.Value, k); break;
                default: break;
            }
        }

        return m;
    }

    private static UserGuideMission ReadGuide(JsonElement e, string path)
    {
        var g = new UserGuideMission();
        foreach (var p in Fields(e, path))
        {
            var k = path + "." + p.Name;
            switch (p.Name)
            {
                case nameof(UserGuideMission.id): g.id = Int(p.Value, k); break;
                case nameof(UserGuideMission.isDone): g.isDone = Flag(p.Value, k); break;
                case nameof(UserGuideMission.curProgress): g.curProgress = Long(p.Value, k); break;
                default: break;
            }
        }

        return g;
    }

    private static UserResearch ReadResearch(JsonElement e, string path)
    {
        var r = new UserResearch();
        foreach (var p in Fields(e, path))
        {
            var k = path + "." + p.Name;
            switch (p.Name)
            {
                case nameof(UserResearch.id): r.id = (ResearchID)Int(p.Value, k); break;
                case nameof(UserResearch.curLv): r.curLv = Long(p.Value, k); break;
                case nameof(UserResearch.upgradingLv): r.upgradingLv = Long(p.Value, k); break;
                case nameof(UserResearch.upgradeFinishTime): r.upgradeFinishTime = Long(p.Value, k); break;
                default: break;
            }
        }

        return r;
    }
}
