/*
 * Builds the space station in the public colours, with pad, rocket and nose stacked on one axis
 * and the ring and gantry set around them.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_SPACE_STATION: A rocket on its launch pad inside a ring.</summary>
public static class BuildingSpaceStationLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.SPACE_STATION);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_SPACE_STATION", new Vector3(0.45f, 0.7f, 0.45f));
        var c = BuildingPalette.Public;
        Part(body, "Pad", PrimitiveShape.Cylinder, new Vector3(0.44f, 0.04f, 0.44f), new Vector3(0f, 0.02f, 0f), c.Roof);
        // Stands on the pad's top, 0.25 - 0.21 = 0.04, and ends at 0.46, where the Nose starts:
        // 0.54 - 0.08.
        Part(body, "Rocket", PrimitiveShape.Cylinder, new Vector3(0.1f, 0.42f, 0.1f), new Vector3(0f, 0.25f, 0f), c.Trim);
        Part(body, "Nose", PrimitiveShape.Cone, new Vector3(0.1f, 0.16f, 0.1f), new Vector3(0f, 0.54f, 0f), c.Accent);
        // This is a solid disc of radius 0.17, so the rocket and the gantry, whose outer face is
        // at x 0.14, both pass through it.
        Part(body, "Ring", PrimitiveShape.Cylinder, new Vector3(0.34f, 0.02f, 0.34f), new Vector3(0f, 0.3f, 0f), c.Main);
        Block(body, "Gantry", new Vector3(0.04f, 0.5f, 0.04f), 0.12f, 0f, c.Main);
        return root;
    }
}
