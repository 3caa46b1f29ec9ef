/*
 * Builds the research centre in the business colours as a stack, office, roof, mast and dish, in
 * which each height rests on the one below.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_RND_CENTER: An office block with a tilted dish.</summary>
public static class BuildingRndCenterLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.RND_CENTER);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_RND_CENTER", new Vector3(0.45f, 0.45f, 0.4f));
        var c = BuildingPalette.Business;
        Block(body, "Office", new Vector3(0.34f, 0.24f, 0.3f), 0f, 0f, c.Main);
        Block(body, "Roof", new Vector3(0.36f, 0.03f, 0.32f), 0f, 0f, c.Roof, ground: 0.24f);
        // The roof ends at 0.24 + 0.03 = 0.27; half the mast's 0.1 more gives y 0.32.
        Part(body, "DishMast", PrimitiveShape.Cylinder, new Vector3(0.03f, 0.1f, 0.03f), new Vector3(0.08f, 0.32f, 0.04f), c.Trim);
        // The 180-degree X turn points the cone's tip down at the mast, and the 25 degrees about z
        // tilt the dish.
        Part(body, "Dish", PrimitiveShape.Cone, new Vector3(0.2f, 0.06f, 0.2f), new Vector3(0.08f, 0.39f, 0.04f), c.Accent, new Vector3(180f, 0f, 25f));
        return root;
    }
}
