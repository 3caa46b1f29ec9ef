/*
 * Builds the mine in the resource colours; the head frame is two posts, a beam and a wheel whose
 * positions depend on one another.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_MINE: A spoil heap, a head frame over the shaft and an ore cart.</summary>
public static class BuildingMineLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.MINE);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_MINE", new Vector3(0.5f, 0.4f, 0.45f));
        var c = BuildingPalette.Resource;
        Part(body, "Heap", PrimitiveShape.Cone, new Vector3(0.3f, 0.18f, 0.3f), new Vector3(-0.1f, 0.09f, 0.06f), c.Main);
        Block(body, "HeadFrameLeft", new Vector3(0.02f, 0.34f, 0.02f), 0.1f, -0.06f, c.Trim);
        Block(body, "HeadFrameRight", new Vector3(0.02f, 0.34f, 0.02f), 0.2f, -0.06f, c.Trim);
        // Rests on the posts at their height of 0.34, midway between x 0.1 and 0.2, and reaches
        // 0.01 past their outer faces.
        Block(body, "HeadFrameTop", new Vector3(0.14f, 0.03f, 0.03f), 0.15f, -0.06f, c.Trim, ground: 0.34f);
        // The 90-degree X turn stands the flat disc on edge, facing along z. Its rim tops out at
        // 0.3 + 0.04 = 0.34, just under the beam.
        Part(body, "Wheel", PrimitiveShape.Cylinder, new Vector3(0.08f, 0.02f, 0.08f), new Vector3(0.15f, 0.3f, -0.06f), c.Accent, new Vector3(90f, 0f, 0f));
        // The ground of 0.02 lifts the cart clear of the floor.
        Block(body, "Cart", new Vector3(0.1f, 0.06f, 0.07f), 0.14f, 0.14f, c.Roof, ground: 0.02f);
        return root;
    }
}
