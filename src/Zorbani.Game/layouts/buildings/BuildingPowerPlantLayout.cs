/*
 * Builds the power plant by hanging one shared model, sketched at type initialisation, on the new
 * frame that each Build call gets from Begin. The sketch stacks the cooling tower on the left,
 * then the turbine hall and its stack on the right, and last the transformers along the front.
 * Stacked pieces depend on the height, diameter and taper of the piece below.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_POWER_PLANT: A steaming cooling tower beside the turbine hall, a tall stack and a yard of transformers.</summary>
public static class BuildingPowerPlantLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.POWER_PLANT);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_POWER_PLANT", new Vector3(0.55f, 0.5f, 0.45f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Resource;
        var s = new BuildingSketch();
        s.Lot(0.55f, 0.45f, c, P.Concrete);
        s.Round(ModelShape.Cylinder, 0.24f, 0.26f, -0.13f, 0.06f, P.Concrete, segments: 14, taper: 0.3f);
        // The tower's waist is where two tapers meet: 0.24 less 30 percent is 0.168, the diameter
        // this piece starts with at 0.26. Its negative taper widens it again to about 0.195.
        s.Round(ModelShape.Cylinder, 0.168f, 0.12f, -0.13f, 0.06f, P.Concrete, 0.26f, segments: 14, taper: -0.16f);
        // The rim of 0.2 is slightly wider than the tower's mouth, so it wraps round it.
        s.Round(ModelShape.Cylinder, 0.2f, 0.016f, -0.13f, 0.06f, c.Accent, 0.372f, segments: 14);
        // The dark disc ends at 0.39, 0.002 above the rim, and so reads as the opening.
        s.Round(ModelShape.Cylinder, 0.17f, 0.004f, -0.13f, 0.06f, P.DarkSteel, 0.386f, segments: 14);
        s.Part(ModelShape.Sphere, V(0.2f, 0.07f, 0.2f), V(-0.13f, 0.415f, 0.06f), P.Smoke, segments: 10);
        s.Part(ModelShape.Sphere, V(0.13f, 0.06f, 0.13f), V(-0.1f, 0.465f, 0.09f), P.Smoke, segments: 8);
        s.Block(V(0.2f, 0.13f, 0.26f), 0.14f, 0.05f, c.Main);
        // The long side walls get 4 × 0.26 / 0.2 = 5.2, rounded to 5 columns.
        s.Windows(V(0.2f, 0.13f, 0.26f), 0.14f, 0.05f, 0f, 2, 4, P.Glass, 0.02f, 0.55f, 0.5f);
        s.Block(V(0.21f, 0.015f, 0.27f), 0.14f, 0.05f, c.Roof, 0.13f, 0.004f);
        s.Door(0.14f, -0.08f, 0.06f, 0.07f, P.Steel);
        // The stack stands on the hall's roof slab, at 0.13 + 0.015 = 0.145.
        s.Round(ModelShape.Cylinder, 0.035f, 0.33f, 0.21f, 0.14f, P.White, 0.145f, segments: 10, taper: 0.15f);
        s.Round(ModelShape.Cylinder, 0.032f, 0.03f, 0.21f, 0.14f, c.Accent, 0.43f, segments: 10);
        // Laid along x from −0.085 to 0.055, the pipe ends inside the tower on one side and the
        // hall on the other.
        s.Part(ModelShape.Cylinder, V(0.02f, 0.14f, 0.02f), V(-0.015f, 0.09f, 0.06f), P.Steel, ModelFinish.Gloss, V(0f, 0f, 90f), segments: 8);
        for (var i = 0; i < 3; i++)
        {
            var x = 0.06f + (i * 0.075f);
            s.Block(V(0.05f, 0.05f, 0.04f), x, -0.17f, P.DarkSteel, bevel: 0.004f);
            // The cap sits on the 0.05 body and overhangs it by 0.001 a side; the rod above starts
            // at 0.06, the cap's top.
            s.Block(V(0.052f, 0.01f, 0.042f), x, -0.17f, c.Accent, 0.05f, 0.002f);
            s.Round(ModelShape.Cylinder, 0.008f, 0.03f, x, -0.17f, P.Steel, 0.06f, segments: 5);
        }
        return s.Build("BD_POWER_PLANT");
    }
}
