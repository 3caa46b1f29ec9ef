/*
 * Builds the village in the residence colours as three house and roof pairs; each roof repeats its
 * house's x and z, so a house and its roof must be moved together.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_VILLAGE: Three small houses with pointed roofs.</summary>
public static class BuildingVillageLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.VILLAGE);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_VILLAGE", new Vector3(0.5f, 0.3f, 0.5f));
        var c = BuildingPalette.Residence;
        Block(body, "HouseA", new Vector3(0.14f, 0.1f, 0.14f), -0.14f, -0.1f, c.Main);
        // The cone's centre is the house's height plus half its own, 0.1 + 0.05 = 0.15; HouseB is
        // 0.02 taller, so RoofB sits at 0.17.
        Part(body, "RoofA", PrimitiveShape.Cone, new Vector3(0.18f, 0.1f, 0.18f), new Vector3(-0.14f, 0.15f, -0.1f), c.Roof);
        Block(body, "HouseB", new Vector3(0.14f, 0.12f, 0.14f), 0.13f, -0.08f, c.Trim);
        Part(body, "RoofB", PrimitiveShape.Cone, new Vector3(0.18f, 0.1f, 0.18f), new Vector3(0.13f, 0.17f, -0.08f), c.Roof);
        Block(body, "HouseC", new Vector3(0.16f, 0.1f, 0.14f), 0f, 0.14f, c.Main);
        // Wider in x than the other roofs, to keep the same 0.02 overhang round the wider HouseC.
        Part(body, "RoofC", PrimitiveShape.Cone, new Vector3(0.2f, 0.1f, 0.18f), new Vector3(0f, 0.15f, 0.14f), c.Accent);
        return root;
    }
}
