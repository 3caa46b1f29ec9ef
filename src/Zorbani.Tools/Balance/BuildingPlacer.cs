using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Balance;

/// <summary>
/// Places a new building as the player does: picks the kind (held at the anchor), turns the planet until a free
/// spot lies under it, and confirms. The record exists once the confirming frame has ended.
/// </summary>
internal sealed class BuildingPlacer(HeadlessGame game)
{
    // Twice the spots of every building the tables allow, so neighbours stand well apart.
    private const int SpotsPerBuilding = 2;

    // A frame with one fixed physics step; a contact shows on the second step, when it stays.
    private const long SettleMs = 30;

    private PlanetSpots? spots;

    public bool Construct(BuildingConstructData kind)
    {
        spots ??= new PlanetSpots(SpotsPerBuilding * MaxBuildings());
        if (spots.Left == 0 || !game.Game.SetConstruction(kind) || game.Theme.EditingBuilding is not { } building)
        {
            return false;
        }

        var planet = game.Planet;
        var body = planet.PlanetBody!;
        do
        {
            body.LocalRotation = spots.NextTurn(planet.DefaultConstructPos);
            game.Frame(SettleMs);
            game.Frame(SettleMs);
        }
        while (!building.CanBuild && spots.Left > 0);

        if (!building.CanBuild)
        {
            game.Game.CancelEditing();
            return false;
        }

        var count = game.User.buildingDatas.Count;
        game.Game.RequestFinishConstructEditing();
        game.Frame(SettleMs);
        return game.User.buildingDatas.Count > count;
    }

    private int MaxBuildings()
    {
        var total = 0;
        foreach (var kind in game.User.buildingConstructDatas)
        {
            total += kind.MetaData?.max_count ?? 0;
        }

        return total;
    }
}
