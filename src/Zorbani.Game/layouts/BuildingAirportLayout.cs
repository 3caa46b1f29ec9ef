/*
 * Assembles the airport from blocks and primitives under the body that Begin supplies, with the
 * runway on the -z side and the buildings on the +z side.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_AIRPORT: A long runway strip beside a control tower.</summary>
public static class BuildingAirportLayout
{
    /// <summary>
    /// Takes the enum member's name, so renaming AIRPORT changes this path but not the literal root
    /// name in Build.
    /// </summary>
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.AIRPORT);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_AIRPORT", new Vector3(0.6f, 0.35f, 0.4f));
        var c = BuildingPalette.Public;
        Block(body, "Runway", new Vector3(0.6f, 0.02f, 0.16f), 0f, -0.1f, c.Roof);
        // Rests on the runway's top at 0.02; any lower and the runway would hide it.
        Block(body, "RunwayLine", new Vector3(0.5f, 0.005f, 0.02f), 0f, -0.1f, c.Trim, ground: 0.02f);
        Block(body, "Terminal", new Vector3(0.3f, 0.1f, 0.14f), -0.08f, 0.11f, c.Main);
        Part(body, "Tower", PrimitiveShape.Cylinder, new Vector3(0.06f, 0.28f, 0.06f), new Vector3(0.2f, 0.14f, 0.12f), c.Main);
        // Starts at 0.265, just below the tower's top at 0.28, so the two overlap without a gap.
        Part(body, "TowerCab", PrimitiveShape.Cone, new Vector3(0.12f, 0.07f, 0.12f), new Vector3(0.2f, 0.3f, 0.12f), c.Accent);
        return root;
    }
}
