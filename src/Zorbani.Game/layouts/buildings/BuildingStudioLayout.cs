/*
 * Holds one Model made at type initialisation, which Build gives to Shape for each new scene
 * object. Sketch stacks round pieces on a common axis, each base being the sum of the heights
 * below: walls to 0.12, lower roof to 0.136, upper walls to 0.221, roof to 0.241, then the
 * skylight. Changing a storey's height means shifting the pieces above it and its ring of windows.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_STUDIO: A round two-storey studio under a wide overhanging roof with a glass skylight, a parasol on the lawn.</summary>
public static class BuildingStudioLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.STUDIO);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_STUDIO", new Vector3(0.4f, 0.35f, 0.4f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Residence;
        var s = new BuildingSketch();
        s.RoundLot(0.4f, c, P.Lawn);
        s.Decal(V(0.05f, 0.08f), 0f, -0.16f, 0.002f, P.Paving);
        s.Round(ModelShape.Cylinder, 0.26f, 0.12f, 0f, 0f, c.Main, segments: 12, bevel: 0.006f);
        // 0.13 and 12 repeat the wall's radius (0.26 / 2) and its segment count, and 0.06 is half
        // its height. The upper ring follows its own wall in the same way, with 0.21 / 2 = 0.105.
        s.RingWindows(0f, 0f, 0.13f, 12, 0.06f, 8, V(0.05f, 0.06f), P.Glass);
        s.Round(ModelShape.Cylinder, 0.32f, 0.016f, 0f, 0f, c.Accent, 0.12f, segments: 16, bevel: 0.004f);
        s.Round(ModelShape.Cylinder, 0.21f, 0.085f, 0f, 0f, c.Trim, 0.136f, segments: 12, bevel: 0.005f);
        s.RingWindows(0f, 0f, 0.105f, 12, 0.18f, 6, V(0.06f, 0.045f), P.Glass);
        s.Round(ModelShape.Cylinder, 0.3f, 0.02f, 0f, 0f, c.Roof, 0.221f, segments: 16, bevel: 0.006f);
        s.Round(ModelShape.Dome, 0.1f, 0.05f, 0f, 0f, P.Glass, 0.241f, segments: 12, finish: ModelFinish.Glass);
        // Set just within the wall's radius of 0.13, because the flat sides of a twelve-sided wall
        // lie nearer the axis than its corners, at about 0.13 × cos 15° = 0.126.
        s.Door(0f, -0.128f, 0.04f, 0.07f, P.Wood);
        s.Round(ModelShape.Cylinder, 0.006f, 0.08f, 0.13f, -0.11f, P.Steel, segments: 5);
        // The canopy starts at 0.07, below the pole's top at 0.08, so the pole ends inside it.
        s.Round(ModelShape.Cone, 0.09f, 0.03f, 0.13f, -0.11f, c.Accent, 0.07f, segments: 8);
        s.Tree(-0.13f, -0.1f, 0.9f);
        s.Tree(-0.1f, 0.14f, 0.8f, pine: true);
        return s.Build("BD_STUDIO");
    }
}
