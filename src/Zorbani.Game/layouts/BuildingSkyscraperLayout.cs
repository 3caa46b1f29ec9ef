/*
 * Builds the skyscraper in the residence colours as four centred pieces, each starting where the
 * one below ends.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_SKYSCRAPER: A tall slim tower with a spire.</summary>
public static class BuildingSkyscraperLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.SKYSCRAPER);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_SKYSCRAPER", new Vector3(0.3f, 0.9f, 0.3f));
        var c = BuildingPalette.Residence;
        Block(body, "Podium", new Vector3(0.28f, 0.12f, 0.28f), 0f, 0f, c.Trim);
        // A change of height here or in the Podium must be carried up the stack: 0.12 + 0.62 =
        // 0.74 is the Crown's ground.
        Block(body, "Shaft", new Vector3(0.2f, 0.62f, 0.2f), 0f, 0f, c.Main, ground: 0.12f);
        Block(body, "Crown", new Vector3(0.14f, 0.08f, 0.14f), 0f, 0f, c.Accent, ground: 0.74f);
        // The Crown ends at 0.82, and half the spire's 0.14 brings its centre to 0.89.
        Part(body, "Spire", PrimitiveShape.Cylinder, new Vector3(0.02f, 0.14f, 0.02f), new Vector3(0f, 0.89f, 0f), c.Roof);
        return root;
    }
}
