/*
 * Sketches the launch site once into a static Model, which Build passes to Shape for each scene
 * object it returns. Everything on the pad starts from its top at 0.03, and the rocket's parts
 * share the axis x = −0.02, z = 0. The gantry is centred at x = 0.13 and tied to the rocket by an
 * arm. These are separate literals, so moving the rocket means changing its body, bands, nose,
 * window, fins and the arm.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_SPACE_STATION: A white rocket with fins on its octagonal pad, a service gantry, a fuel tank and a tracking dish.</summary>
public static class BuildingSpaceStationLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.SPACE_STATION);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_SPACE_STATION", new Vector3(0.45f, 0.7f, 0.45f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Public;
        var s = new BuildingSketch();
        s.RoundLot(0.45f, c, P.Concrete);
        s.Round(ModelShape.Cylinder, 0.3f, 0.03f, 0f, 0f, P.Paving, segments: 8, bevel: 0.006f);
        // Lies 0.001 above the pad's top, so the two surfaces don't share a plane.
        s.Decal(V(0.1f, 0.1f), -0.02f, 0f, 0.031f, P.DarkSteel);
        s.Round(ModelShape.Cylinder, 0.075f, 0.38f, -0.02f, 0f, P.White, 0.03f, segments: 12, finish: ModelFinish.Gloss);
        // At 0.079 the bands are wider than the 0.075 body, so they stand 0.002 proud all round.
        s.Round(ModelShape.Cylinder, 0.079f, 0.02f, -0.02f, 0f, c.Accent, 0.1f, segments: 12);
        s.Round(ModelShape.Cylinder, 0.079f, 0.02f, -0.02f, 0f, c.Accent, 0.32f, segments: 12);
        // The nose starts where the body ends: 0.03 + 0.38 = 0.41.
        s.Round(ModelShape.Cone, 0.075f, 0.12f, -0.02f, 0f, c.Accent, 0.41f, segments: 12, finish: ModelFinish.Gloss);
        s.Panel(V(0.022f, 0.022f), V(-0.02f, 0.36f, -0.04f), 0f, P.Glass, ModelFinish.Glass);
        // The four fins sit 0.055 from the rocket's axis and reach from 0.03 to 0.08, so their
        // inner edges are buried in the body of radius 0.0375.
        s.Block(V(0.05f, 0.08f, 0.006f), -0.075f, 0f, c.Roof, 0.03f, 0.002f);
        s.Block(V(0.05f, 0.08f, 0.006f), 0.035f, 0f, c.Roof, 0.03f, 0.002f);
        s.Block(V(0.006f, 0.08f, 0.05f), -0.02f, -0.055f, c.Roof, 0.03f, 0.002f);
        s.Block(V(0.006f, 0.08f, 0.05f), -0.02f, 0.055f, c.Roof, 0.03f, 0.002f);
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks x (0.1 or 0.16) and i >> 1 picks z (−0.03 or 0.03), giving the four
            // legs of a square.
            s.Block(V(0.01f, 0.5f, 0.01f), 0.1f + ((i & 1) * 0.06f), -0.03f + ((i >> 1) * 0.06f), P.DarkSteel, 0.03f, 0f);
        }

        // Gives five decks, at 0.1, 0.21, 0.32, 0.43 and 0.54. The bound lies 0.01 past the last,
        // so rounding in the repeated float sum can't change the count.
        for (var y = 0.1f; y < 0.55f; y += 0.11f)
        {
            s.Block(V(0.075f, 0.008f, 0.075f), 0.13f, 0f, c.Accent, y, 0.002f);
        }

        // Spans x from 0.02, just beside the rocket's side at 0.0175, to the near legs at 0.1.
        s.Block(V(0.08f, 0.01f, 0.018f), 0.06f, 0f, P.Steel, 0.37f, 0.002f);
        s.Part(ModelShape.Sphere, V(0.016f, 0.016f, 0.016f), V(0.13f, 0.545f, 0f), BuildingPalette.Beacon, ModelFinish.Lamp, segments: 6);
        // The tank's underside, 0.06 − 0.04 = 0.02, rests on the top of the stand placed next.
        s.Part(ModelShape.Sphere, V(0.08f, 0.08f, 0.08f), V(-0.13f, 0.06f, 0.13f), P.White, ModelFinish.Gloss, segments: 12);
        s.Block(V(0.07f, 0.02f, 0.07f), -0.13f, 0.13f, P.Steel, 0f, 0.004f);
        s.Round(ModelShape.Cylinder, 0.012f, 0.06f, -0.14f, -0.12f, P.Steel, segments: 5);
        // The 140° turn points the cone's tip downwards, so its wide base faces up like a dish.
        s.Part(ModelShape.Cone, V(0.1f, 0.03f, 0.1f), V(-0.14f, 0.08f, -0.12f), P.White, ModelFinish.Gloss, V(140f, -30f, 0f), segments: 12);
        return s.Build("BD_SPACE_STATION");
    }
}
