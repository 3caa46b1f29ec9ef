/*
 * Builds the immigration gate house in the residence colours, with the flag and gate placed by
 * offsets worked out from the hall and pole sizes.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_IMMIGRATION: A gate house with a flag.</summary>
public static class BuildingImmigrationLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.IMMIGRATION);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_IMMIGRATION", new Vector3(0.45f, 0.4f, 0.35f));
        var c = BuildingPalette.Residence;
        Block(body, "Hall", new Vector3(0.36f, 0.16f, 0.26f), 0f, 0f, c.Main);
        // The hall's 0.16 plus half the roof's 0.04 gives y 0.18; the roof overhangs by 0.02 on
        // each side.
        Part(body, "Roof", PrimitiveShape.Box, new Vector3(0.4f, 0.04f, 0.3f), new Vector3(0f, 0.18f, 0f), c.Roof);
        // Lies flat against the hall's front: the hall ends at z -0.13 and the gate spans -0.15 to
        // -0.13.
        Block(body, "Gate", new Vector3(0.12f, 0.1f, 0.02f), 0f, -0.14f, c.Accent);
        Part(body, "FlagPole", PrimitiveShape.Cylinder, new Vector3(0.015f, 0.36f, 0.015f), new Vector3(0.2f, 0.18f, 0.12f), c.Trim);
        // Half the flag's width puts its edge on the pole's axis, 0.25 - 0.05 = 0.2, and its top
        // meets the pole's at 0.36.
        Part(body, "Flag", PrimitiveShape.Box, new Vector3(0.1f, 0.06f, 0.005f), new Vector3(0.25f, 0.33f, 0.12f), c.Accent);
        return root;
    }
}
