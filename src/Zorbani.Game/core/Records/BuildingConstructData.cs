using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

/// <summary>The construction counter of one building kind.</summary>
public sealed class BuildingConstructData
{
    public BuildingID id;
    public int buildCount;
    public BuildingMetaData? metaData;
    public BuildingUpgradeMetaData? constructMetaData;

    public BuildingMetaData? MetaData => metaData;

    /// <summary>The kind's level-0 row: price, time and lock of construction.</summary>
    public BuildingUpgradeMetaData? ConstructMetaData => constructMetaData;

    public void UpdateMetaData()
    {
        var spec = DataManager.Instance?.SpecData;
        metaData = spec?.GetBuildingMetaData(id);
        constructMetaData = spec?.GetBuildingUpgradeMetaData(id, 0);
    }

    public void AddBuildCount(int add) => buildCount += add;
}
