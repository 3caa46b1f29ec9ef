using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

/// <summary>The player's entry for one planet.</summary>
public sealed class PlanetData
{
    public PlanetID id;
    public PlanetMetaData? metaData;

    public PlanetMetaData? MetaData => metaData;

    public void UpdateMetaData() => metaData = DataManager.Instance?.SpecData.GetPlanetMetaData(id);

    /// <summary>Planets have no timed state.</summary>
    public int UpdateState() => 0;
}
