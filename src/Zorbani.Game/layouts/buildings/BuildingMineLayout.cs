/*
 * Builds the mine: Build wraps the one model, sketched at type initialisation, in a new frame each
 * time. The sketch sets the heaps at the back left, the shaft house with its head frame on the
 * right, and the rails along the front at −z. The frame, wheel and braces are all placed around
 * the house's centre at x = 0.15, so moving the house means moving them too.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_MINE: A spoil heap and a heap of ore, a head frame with its wheel over the shaft house, and an ore cart on rails.</summary>
public static class BuildingMineLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.MINE);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_MINE", new Vector3(0.5f, 0.4f, 0.45f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Resource;
        var s = new BuildingSketch();
        s.Lot(0.5f, 0.45f, c, BuildingPalette.Dirt);
        s.Round(ModelShape.Cone, 0.22f, 0.13f, -0.12f, 0.09f, BuildingPalette.Rock, segments: 7);
        s.Round(ModelShape.Cone, 0.11f, 0.065f, -0.03f, 0.16f, c.Accent, segments: 6, finish: ModelFinish.Gloss);
        // The turn about z raises the −x end towards the spoil heap and lowers the other towards
        // the house, a climb of 0.2 × sin 22° = 0.075.
        s.Part(ModelShape.Box, V(0.2f, 0.012f, 0.03f), V(-0.02f, 0.08f, 0.05f), P.Steel, euler: V(0f, 20f, -22f), bevel: 0.002f);
        s.Block(V(0.13f, 0.08f, 0.09f), 0.15f, -0.05f, c.Main);
        s.Block(V(0.14f, 0.012f, 0.1f), 0.15f, -0.05f, c.Roof, 0.08f, 0.003f);
        s.Door(0.15f, -0.095f, 0.035f, 0.05f, P.Wood);
        s.Windows(V(0.13f, 0.08f, 0.09f), 0.15f, -0.05f, 0f, 1, 2, P.Glass, skipFront: true);
        for (var i = 0; i < 2; i++)
        {
            var x = 0.1f + (i * 0.1f);
            // The uprights start at 0.09, inside the roof slab that ends at 0.092, so they meet it
            // without a gap.
            s.Block(V(0.016f, 0.3f, 0.016f), x, -0.05f, c.Roof, 0.09f, 0.002f);
            // The negative turn about x leans the stay's upper end forward to the upright.
            s.Part(ModelShape.Box, V(0.014f, 0.3f, 0.014f), V(x, 0.22f, 0.03f), c.Roof, euler: V(-22f, 0f, 0f), bevel: 0.002f);
        }

        // At 40 degrees the brace spans 0.14 × sin 40° = 0.09 in x, enough to reach into both
        // uprights, which are 0.084 apart inside.
        s.Part(ModelShape.Box, V(0.01f, 0.14f, 0.01f), V(0.15f, 0.2f, -0.05f), c.Roof, euler: V(0f, 0f, 40f));
        s.Block(V(0.13f, 0.02f, 0.04f), 0.15f, -0.05f, c.Accent, 0.31f, 0.003f);
        // Turned 90 degrees about x, the wheel's axle points along z. Its top, 0.345 + 0.045 =
        // 0.39, is level with the uprights.
        s.Part(ModelShape.Cylinder, V(0.09f, 0.012f, 0.09f), V(0.15f, 0.345f, -0.072f), c.Accent, ModelFinish.Gloss, V(90f, 0f, 0f), segments: 12);
        // The hub is 0.004 thicker than the wheel and so shows on both faces.
        s.Part(ModelShape.Cylinder, V(0.03f, 0.016f, 0.03f), V(0.15f, 0.345f, -0.072f), P.DarkSteel, euler: V(90f, 0f, 0f), segments: 8);
        s.Block(V(0.36f, 0.004f, 0.006f), 0.02f, -0.17f, P.DarkSteel, bevel: 0f);
        s.Block(V(0.36f, 0.004f, 0.006f), 0.02f, -0.19f, P.DarkSteel, bevel: 0f);
        // The cart is centred between the rails and starts 0.002 above their tops. Its load begins
        // at 0.006 + 0.035 = 0.041.
        s.Block(V(0.06f, 0.035f, 0.04f), -0.06f, -0.18f, P.DarkSteel, 0.006f, 0.004f);
        s.Round(ModelShape.Dome, 0.05f, 0.02f, -0.06f, -0.18f, c.Accent, 0.041f, segments: 8);
        s.Tree(0.21f, 0.17f, 0.8f, pine: true);
        return s.Build("BD_MINE");
    }
}
