/*
 * Builds the power plant in the resource colours as two groups, the cooling tower with its rim and
 * steam at x -0.12 and the roofed turbine hall at x 0.14.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_POWER_PLANT: A cooling tower beside the turbine hall.</summary>
public static class BuildingPowerPlantLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.POWER_PLANT);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_POWER_PLANT", new Vector3(0.55f, 0.5f, 0.45f));
        var c = BuildingPalette.Resource;
        Part(body, "CoolingTower", PrimitiveShape.Cylinder, new Vector3(0.26f, 0.4f, 0.26f), new Vector3(-0.12f, 0.2f, 0.04f), c.Trim);
        // Centred on the tower's top edge at 0.4, so it reaches 0.015 above and below it and 0.01
        // beyond its side.
        Part(body, "TowerRim", PrimitiveShape.Cylinder, new Vector3(0.28f, 0.03f, 0.28f), new Vector3(-0.12f, 0.4f, 0.04f), c.Main);
        Block(body, "TurbineHall", new Vector3(0.22f, 0.16f, 0.3f), 0.14f, 0f, c.Main);
        Block(body, "HallRoof", new Vector3(0.24f, 0.02f, 0.32f), 0.14f, 0f, c.Roof, ground: 0.16f);
        // Its underside, 0.48 - 0.05 = 0.43, floats just above the rim's top at 0.415.
        Part(body, "Steam", PrimitiveShape.Sphere, new Vector3(0.2f, 0.1f, 0.2f), new Vector3(-0.12f, 0.48f, 0.04f), c.Trim);
        return root;
    }
}
