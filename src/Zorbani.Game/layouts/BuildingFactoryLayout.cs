/*
 * Builds the factory from primitive parts in the resource colours; LayoutCatalog finds this class
 * by reflection and registers Build under Path, so both must keep their public static shape.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_FACTORY: A saw-tooth hall with two chimneys.</summary>
public static class BuildingFactoryLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.FACTORY);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_FACTORY", new Vector3(0.5f, 0.55f, 0.4f));
        var c = BuildingPalette.Resource;
        Block(body, "Hall", new Vector3(0.44f, 0.16f, 0.34f), 0f, 0f, c.Main);
        // Both teeth share one size, height and 30-degree X tilt, and differ only in z, so the
        // same slope repeats along the hall.
        Part(body, "ToothA", PrimitiveShape.Box, new Vector3(0.44f, 0.02f, 0.14f), new Vector3(0f, 0.19f, -0.08f), c.Roof, new Vector3(30f, 0f, 0f));
        Part(body, "ToothB", PrimitiveShape.Box, new Vector3(0.44f, 0.02f, 0.14f), new Vector3(0f, 0.19f, 0.08f), c.Roof, new Vector3(30f, 0f, 0f));
        // Each chimney's y is half its height, 0.2 for 0.4 and 0.25 for 0.5, so the two change
        // together.
        Part(body, "ChimneyA", PrimitiveShape.Cylinder, new Vector3(0.06f, 0.4f, 0.06f), new Vector3(-0.14f, 0.2f, 0.12f), c.Trim);
        Part(body, "ChimneyB", PrimitiveShape.Cylinder, new Vector3(0.06f, 0.5f, 0.06f), new Vector3(-0.04f, 0.25f, 0.12f), c.Trim);
        // Shares x and z with ChimneyB and rests on its top: 0.53 - 0.03 = 0.5.
        Part(body, "Smoke", PrimitiveShape.Sphere, new Vector3(0.08f, 0.06f, 0.08f), new Vector3(-0.04f, 0.53f, 0.12f), c.Trim);
        return root;
    }
}
