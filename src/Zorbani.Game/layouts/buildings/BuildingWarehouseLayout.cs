/*
 * Prepares a single Model when the type is initialised, and Build passes it to Shape for each
 * scene object. In Sketch the hall's size and centre (−0.03, 0.04) fix the rest: roof, side
 * windows, doors, dock and roof vents are all literals worked out from them. The lorry and the
 * crates stand free of the hall and can be moved on their own.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_WAREHOUSE: A long shed under a barrel roof, with roller doors on a loading dock, a lorry and stacked crates.</summary>
public static class BuildingWarehouseLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.WAREHOUSE);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_WAREHOUSE", new Vector3(0.55f, 0.3f, 0.35f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Business;
        var s = new BuildingSketch();
        s.Lot(0.55f, 0.35f, c, P.Concrete);
        s.Block(V(0.42f, 0.12f, 0.22f), -0.03f, 0.04f, c.Main);
        // Turned 90° about z, the cylinder's 0.44 length runs along x and its 0.1 becomes the
        // height. Centred on the wall tops at 0.12, its lower half is hidden in the hall and the
        // visible curve rises to 0.17.
        s.Part(ModelShape.Cylinder, V(0.1f, 0.44f, 0.24f), V(-0.03f, 0.12f, 0.04f), c.Accent, ModelFinish.Gloss, V(0f, 0f, 90f), segments: 16);
        s.Windows(V(0.42f, 0.12f, 0.22f), -0.03f, 0.04f, 0f, 1, 6, P.Glass, 0.07f, 0.6f, 0.6f, skipFront: true);
        for (var i = 0; i < 3; i++)
        {
            // Door centres are −0.17, −0.03 and 0.11, spaced evenly about the hall's centre.
            var x = -0.17f + (i * 0.14f);
            // Runs from 0.025, the top of the dock, to 0.11, and lies 0.003 in front of the wall
            // at z = −0.07.
            s.Panel(V(0.085f, 0.085f), V(x, 0.0675f, -0.073f), 0f, P.Steel, ModelFinish.Gloss);
            s.Panel(V(0.1f, 0.012f), V(x, 0.115f, -0.073f), 0f, c.Roof);
        }

        s.Block(V(0.42f, 0.025f, 0.05f), -0.03f, -0.095f, P.Paving, bevel: 0.003f);
        s.Block(V(0.13f, 0.055f, 0.045f), 0.1f, -0.148f, P.White, 0.012f, 0.004f);
        s.Block(V(0.045f, 0.05f, 0.045f), 0.195f, -0.148f, c.Accent, 0.008f, 0.006f);
        s.Panel(V(0.03f, 0.02f), V(0.2f, 0.045f, -0.172f), 0f, P.Glass, ModelFinish.Gloss);
        // The chassis joins cargo box and cab: it spans x 0.04 to 0.21, and both start below its
        // top at 0.014, so no gap shows.
        s.Block(V(0.17f, 0.014f, 0.05f), 0.125f, -0.148f, P.DarkSteel, bevel: 0.004f);
        s.Block(V(0.04f, 0.04f, 0.04f), 0.235f, 0.1f, P.Wood, bevel: 0.004f);
        s.Block(V(0.04f, 0.04f, 0.04f), 0.235f, 0.05f, P.Wood, bevel: 0.004f);
        // Its base equals the crate height, which stacks it on the crate at z = 0.1.
        s.Block(V(0.04f, 0.04f, 0.04f), 0.235f, 0.1f, P.Wood, 0.04f, 0.004f);
        // Starts just under the roof's crown at 0.17, so the vent's foot is buried in the curve.
        s.Round(ModelShape.Cylinder, 0.025f, 0.03f, -0.15f, 0.04f, P.Steel, 0.165f, segments: 8, bevel: 0.004f);
        s.Round(ModelShape.Cylinder, 0.025f, 0.03f, 0.09f, 0.04f, P.Steel, 0.165f, segments: 8, bevel: 0.004f);
        return s.Build("BD_WAREHOUSE");
    }
}
