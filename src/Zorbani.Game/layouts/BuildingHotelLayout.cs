/*
 * Builds the hotel from upright blocks in the business colours, each placed by x and z and, where
 * it stands on another, by a ground height.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_HOTEL: A stepped tower beside a pool.</summary>
public static class BuildingHotelLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.HOTEL);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_HOTEL", new Vector3(0.45f, 0.7f, 0.4f));
        var c = BuildingPalette.Business;
        Block(body, "Tower", new Vector3(0.24f, 0.6f, 0.22f), -0.06f, 0.04f, c.Main);
        // The ground of 0.6 is the Tower's height, so a taller tower needs the same change here.
        Block(body, "Setback", new Vector3(0.16f, 0.08f, 0.16f), -0.06f, 0.04f, c.Accent, ground: 0.6f);
        Block(body, "Lobby", new Vector3(0.18f, 0.1f, 0.14f), 0.12f, 0.06f, c.Trim);
        // Its far edge, -0.12 + 0.06 = -0.06, stays clear of the Lobby, which starts at z -0.01.
        Block(body, "Pool", new Vector3(0.14f, 0.02f, 0.12f), 0.12f, -0.12f, c.Accent);
        return root;
    }
}
