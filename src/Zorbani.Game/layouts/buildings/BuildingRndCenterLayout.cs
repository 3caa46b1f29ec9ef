/*
 * Builds the R&D centre from a single model sketched when the type is initialised; Build gives it
 * a new frame on every call. The sketch sets the office block at the back, lets the stair tower
 * and lab wing cut into it, and then equips the roof. The solids overlap on purpose of position,
 * so moving the office alone would open gaps.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_RND_CENTER: A glass office block with a stair tower, a lab wing and a big tilted satellite dish on the roof.</summary>
public static class BuildingRndCenterLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.RND_CENTER);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_RND_CENTER", new Vector3(0.45f, 0.45f, 0.4f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Business;
        var s = new BuildingSketch();
        s.Lot(0.45f, 0.4f, c);
        s.Block(V(0.3f, 0.22f, 0.22f), -0.04f, 0.06f, c.Main, bevel: 0.008f);
        // Four rows of 0.05 fill the wall above 0.02, and the side walls get 5 × 0.22 / 0.3,
        // rounded to 4 columns.
        s.Windows(V(0.3f, 0.22f, 0.22f), -0.04f, 0.06f, 0f, 4, 5, P.Glass, 0.02f, 0.8f, 0.6f);
        s.Block(V(0.31f, 0.016f, 0.23f), -0.04f, 0.06f, c.Roof, 0.22f, 0.004f);
        // The stair tower straddles the office's right wall at x = 0.11 and rises to 0.27, clear
        // of the roof slab's top at 0.236.
        s.Block(V(0.065f, 0.27f, 0.065f), 0.12f, 0.14f, c.Accent, bevel: 0.008f);
        s.Block(V(0.14f, 0.09f, 0.14f), 0.14f, -0.1f, c.Trim);
        s.Windows(V(0.14f, 0.09f, 0.14f), 0.14f, -0.1f, 0f, 1, 2, P.Glass, 0.02f, 0.7f, 0.55f);
        s.Block(V(0.15f, 0.014f, 0.15f), 0.14f, -0.1f, c.Accent, 0.09f, 0.004f);
        s.Door(-0.04f, -0.05f, 0.05f, 0.06f, P.Glass);
        s.Round(ModelShape.Cylinder, 0.024f, 0.07f, -0.09f, 0.07f, P.Steel, 0.236f, segments: 8);
        // Tipping a cone by 145 degrees points its apex down and back, so the base becomes a dish
        // looking up and forward, 35 degrees off vertical. The 25 degree yaw then swings it
        // towards −x.
        s.Part(ModelShape.Cone, V(0.17f, 0.045f, 0.17f), V(-0.09f, 0.33f, 0.07f), P.White, ModelFinish.Gloss, V(145f, 25f, 0f), segments: 16);
        // The feed is offset from the dish centre by (−0.01, 0.03, −0.03), roughly along the way
        // the dish looks. Turning the dish means moving it as well.
        s.Part(ModelShape.Sphere, V(0.02f, 0.02f, 0.02f), V(-0.1f, 0.36f, 0.04f), c.Accent, segments: 6);
        s.Round(ModelShape.Cylinder, 0.006f, 0.1f, 0.05f, 0.13f, P.Steel, 0.236f, segments: 5);
        // Centred at 0.34, the lamp encloses the mast's tip at 0.236 + 0.1 = 0.336.
        s.Part(ModelShape.Sphere, V(0.014f, 0.014f, 0.014f), V(0.05f, 0.34f, 0.13f), BuildingPalette.Beacon, ModelFinish.Lamp, segments: 6);
        s.Tree(-0.18f, -0.15f, 0.8f);
        s.Tree(0.19f, 0.15f, 0.9f, pine: true);
        return s.Build("BD_RND_CENTER");
    }
}
