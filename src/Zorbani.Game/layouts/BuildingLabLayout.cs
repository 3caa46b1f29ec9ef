/*
 * Builds the lab in the public colours as a centred round tower with an orb, and a roofed wing
 * pushed into the tower's side.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_LAB: A round tower with a sphere on top and a low wing.</summary>
public static class BuildingLabLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.LAB);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_LAB", new Vector3(0.4f, 0.5f, 0.4f));
        var c = BuildingPalette.Public;
        Part(body, "Tower", PrimitiveShape.Cylinder, new Vector3(0.22f, 0.38f, 0.22f), new Vector3(0f, 0.19f, 0f), c.Main);
        // The orb's underside is at 0.46 - 0.1 = 0.36, so it sinks 0.02 into the tower's top at
        // 0.38 and leaves no gap.
        Part(body, "Orb", PrimitiveShape.Sphere, new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0f, 0.46f, 0f), c.Accent);
        Block(body, "Wing", new Vector3(0.2f, 0.12f, 0.16f), 0.14f, 0.06f, c.Trim);
        // Starts at the Wing's height of 0.12 and is 0.01 larger in x and z, which leaves a thin
        // eave.
        Block(body, "WingRoof", new Vector3(0.21f, 0.02f, 0.17f), 0.14f, 0.06f, c.Roof, ground: 0.12f);
        return root;
    }
}
