using System.Globalization;
using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.World;

namespace Zorbani.Game.Core;

// Buildings stand where placement leaves them: on a planet of the tables, on its surface. One on an unknown planet (or
// none) moves to the current planet; one off the surface, or arriving on a spot already taken, moves to a free spot.
public static partial class SaveRepair
{
    private static void RepairPlacement(List<string> r, UserData d, SpecData spec)
    {
        var taken = new Dictionary<PlanetID, List<Vector3>>();
        var arrived = new List<BuildingData>();
        var misplaced = new List<BuildingData>();
        foreach (var b in d.buildingDatas)
        {
            var fromElsewhere = spec.GetPlanetMetaData(b.planetId) is null;
            if (fromElsewhere)
            {
                r.Add($"building {b.uid}: planet {(int)b.planetId} is unknown; it is now on {d.curPlantID}");
                b.planetId = d.curPlantID;
            }

            if (!SurfaceSpots.IsOnSurface(b.localPosition))
            {
                misplaced.Add(b);
            }
            else if (fromElsewhere)
            {
                arrived.Add(b);
            }
            else
            {
                Taken(taken, b.planetId).Add(b.localPosition);
            }
        }

        // Buildings that stayed keep their spots; one that arrived from another planet may find its spot taken.
        foreach (var b in arrived)
        {
            if (SurfaceSpots.IsFree(b.localPosition, Taken(taken, b.planetId)))
            {
                Taken(taken, b.planetId).Add(b.localPosition);
            }
            else
            {
                misplaced.Add(b);
            }
        }

        foreach (var b in misplaced)
        {
            var spots = Taken(taken, b.planetId);
            var spot = SurfaceSpots.FindFree(spots);
            r.Add(string.Create(CultureInfo.InvariantCulture, $"building {b.uid}: localPosition {b.localPosition} is off the planet's surface or taken; it now stands at {spot}"));
            b.localPosition = spot;
            b.localEulerAngles = SurfaceSpots.Upright(spot);
            spots.Add(spot);
        }
    }

    private static List<Vector3> Taken(Dictionary<PlanetID, List<Vector3>> taken, PlanetID planet)
    {
        if (!taken.TryGetValue(planet, out var spots))
        {
            spots = [];
            taken[planet] = spots;
        }

        return spots;
    }
}
