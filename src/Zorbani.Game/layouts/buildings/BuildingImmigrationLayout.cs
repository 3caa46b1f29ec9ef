/*
 * Builds the immigration camp: one model, sketched at type initialisation, is shown by each frame
 * that Build returns. The sketch lays out the office at the back left, the tents beside it, and
 * the barrier and crates towards the front at −z. Small props are made of overlapping blocks whose
 * offsets depend on each other's sizes.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_IMMIGRATION: A camp of tents round a gabled welcome office, with a barrier gate, a flag and supply crates.</summary>
public static class BuildingImmigrationLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.IMMIGRATION);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_IMMIGRATION", new Vector3(0.45f, 0.4f, 0.35f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Residence;
        var s = new BuildingSketch();
        s.Lot(0.45f, 0.35f, c, P.Lawn);
        s.Block(V(0.15f, 0.09f, 0.1f), -0.12f, 0.08f, c.Main);
        // The roof starts at the wall height of 0.09 and is larger than the office, giving eaves
        // of 0.01 in x and 0.0125 in z.
        s.Gable(V(0.17f, 0.05f, 0.125f), -0.12f, 0.08f, 0.09f, c.Roof);
        s.Windows(V(0.15f, 0.09f, 0.1f), -0.12f, 0.08f, 0f, 1, 2, P.Glass, skipFront: true);
        s.Door(-0.12f, 0.03f, 0.035f, 0.055f, P.Wood);
        // These panes stand in for the skipped front row, 0.045 either side of the door and 0.002
        // off the wall at z = 0.03.
        s.Panel(V(0.03f, 0.03f), V(-0.165f, 0.05f, 0.028f), 0f, P.Glass, ModelFinish.Glass);
        s.Panel(V(0.03f, 0.03f), V(-0.075f, 0.05f, 0.028f), 0f, P.Glass, ModelFinish.Glass);
        Tent(s, 0.04f, 0.09f, c.Accent);
        Tent(s, 0.16f, 0.09f, c.Trim);
        Tent(s, 0.1f, -0.06f, c.Accent);
        s.Block(V(0.014f, 0.06f, 0.014f), -0.2f, -0.13f, c.Trim, bevel: 0.002f);
        // The boom runs from x = −0.2, the middle of the post, to −0.05.
        s.Block(V(0.15f, 0.01f, 0.01f), -0.125f, -0.13f, c.Trim, 0.045f, 0.002f);
        for (var i = 0; i < 3; i++)
        {
            // The stripes are 0.0005 thicker than the boom, so their colour shows on its top and
            // sides instead of sharing those faces.
            s.Block(V(0.02f, 0.0105f, 0.0105f), -0.17f + (i * 0.05f), -0.13f, c.Accent, 0.045f, 0f);
        }

        s.Round(ModelShape.Cylinder, 0.008f, 0.28f, -0.02f, 0.14f, P.Steel, segments: 5);
        // The flag's near edge is on the pole's axis: 0.015 − 0.035 = −0.02.
        s.Block(V(0.07f, 0.045f, 0.004f), 0.015f, 0.14f, c.Accent, 0.225f, 0f);
        s.Block(V(0.04f, 0.04f, 0.04f), -0.03f, -0.1f, P.Wood, bevel: 0.004f);
        s.Block(V(0.04f, 0.04f, 0.04f), 0.015f, -0.11f, P.Wood, bevel: 0.004f);
        // Raised by 0.04, the height of the crates below, this one bridges the 0.005 gap between
        // them.
        s.Block(V(0.035f, 0.035f, 0.035f), -0.01f, -0.1f, P.Wood, 0.04f, 0.004f);
        s.Tree(-0.19f, -0.02f, 0.9f, pine: true);
        s.Tree(0.19f, -0.13f, 0.8f);
        return s.Build("BD_IMMIGRATION");
    }

    // A ridge tent: a pyramid on a low wall, its flap dark at the front.
    private static void Tent(BuildingSketch s, float x, float z, Color colour)
    {
        // Four segments make a square wall with a flat face towards the front. That face is 0.055
        // × cos 45° = 0.039 from the centre, which is why the flap sits at 0.04.
        s.Round(ModelShape.Cylinder, 0.11f, 0.02f, x, z, colour, segments: 4);
        s.Round(ModelShape.Cone, 0.13f, 0.08f, x, z, colour, 0.02f, segments: 4);
        s.Panel(V(0.025f, 0.03f), V(x, 0.02f, z - 0.04f), 0f, P.DarkSteel);
    }
}
