namespace Zorbani.Game.Core.Design;

/// <summary>The design tables: read-only row lists in table order, shipped as the game's data asset.</summary>
public sealed partial class SpecData
{
    public List<ConstantData> constants = [];
    public List<PlanetMetaData> planets = [];
    public List<BuildingMetaData> buildings = [];
    public List<BuildingUpgradeMetaData> buildingUpgrades = [];
    public List<MissionData> missions = [];
    public List<GuideMissionData> guideMissions = [];
    public List<ResearchData> researches = [];
}
