using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.World;

namespace Zorbani.Game.Services.Resources;

/// <summary>
/// Creates world objects from layout assets named after their enumeration member. A missing asset gives null and
/// no message: the callers only ask for the assets the game ships.
/// </summary>
public static class ResourceManager
{
    public const string PlanetPrefix = "Planets/PL_";
    public const string BuildingPrefix = "Buildings/BD_";
    public const string FxPrefix = "FX/FX_";

    /// <summary>The planet of <paramref name="id"/> under <paramref name="parent"/>, at its origin, keeping its world rotation.</summary>
    public static Planet? LoadPlanet(PlanetID id, Transform parent)
    {
        var obj = Create(PlanetPrefix + id, parent, keepWorldPose: true);
        if (obj is null)
        {
            return null;
        }

        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        return obj.GetComponent<Planet>();
    }

    /// <summary>A building of kind <paramref name="id"/> at the origin of <paramref name="parent"/>, unrotated.</summary>
    public static Building? LoadBuilding(BuildingID id, Transform parent) =>
        Place(Create(BuildingPrefix + id, parent, keepWorldPose: false))?.GetComponent<Building>();

    /// <summary>A new effect object at the origin of <paramref name="parent"/>, unrotated.</summary>
    public static SceneObject? LoadFx(FX id, Transform parent) =>
        Place(Create(FxPrefix + id, parent, keepWorldPose: false));

    private static SceneObject? Create(string path, Transform parent, bool keepWorldPose)
    {
        var host = GameContext.Host;
        return host.Layouts.Contains(path) ? host.Instantiate(host.Layouts.Build(path), parent, keepWorldPose) : null;
    }

    private static SceneObject? Place(SceneObject? obj)
    {
        if (obj is not null)
        {
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
            obj.Transform.LocalRotation = Quaternion.Identity;
        }

        return obj;
    }
}
