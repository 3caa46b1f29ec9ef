/*
 * Builds the mall in the business colours, with its domes and sign positioned from the hall's
 * height and depth.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_MALL: A long low hall with two domes and a sign.</summary>
public static class BuildingMallLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.MALL);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_MALL", new Vector3(0.6f, 0.3f, 0.45f));
        var c = BuildingPalette.Business;
        Block(body, "Hall", new Vector3(0.56f, 0.14f, 0.4f), 0f, 0f, c.Main);
        // The centre height equals the hall's height of 0.14, so the lower half is buried and a
        // dome 0.06 high shows. DomeRight mirrors it in x.
        Part(body, "DomeLeft", PrimitiveShape.Sphere, new Vector3(0.16f, 0.12f, 0.16f), new Vector3(-0.15f, 0.14f, 0f), c.Accent);
        Part(body, "DomeRight", PrimitiveShape.Sphere, new Vector3(0.16f, 0.12f, 0.16f), new Vector3(0.15f, 0.14f, 0f), c.Accent);
        // Centred on the hall's front face, z -0.2 being half its depth of 0.4, and raised 0.02
        // above the hall's top.
        Block(body, "Sign", new Vector3(0.2f, 0.07f, 0.02f), 0f, -0.2f, c.Trim, ground: 0.16f);
        return root;
    }
}
