/*
 * Builds the airport model from simple shapes. The sketch is drawn once into a static model when
 * the class is first used, and each Build call makes a new root and body around that shared model.
 * Blocks and rounds are placed by their base height, parts by their centre, so stacked pieces must
 * be moved together. The front faces negative z, where the runway lies.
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

/// <summary>Buildings/BD_AIRPORT: A runway with lights and a parked airliner, a glass terminal under a curved roof and a control tower.</summary>
public static class BuildingAirportLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.AIRPORT);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        // The size matches the 0.6 by 0.4 lot, and its height of 0.35 clears the beacon on the
        // tower, whose top is at 0.343.
        var (root, body) = Begin("BD_AIRPORT", new Vector3(0.6f, 0.35f, 0.4f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Public;
        var s = new BuildingSketch();
        s.Lot(0.6f, 0.4f, c, P.Lawn);
        s.Block(V(0.58f, 0.006f, 0.12f), 0f, -0.11f, P.Asphalt, bevel: 0f);
        for (var i = 0; i < 6; i++)
        {
            // Six dashes run from x -0.25 to 0.25. They lie 0.0005 above the runway's top at
            // 0.006, so the two surfaces do not flicker against each other.
            s.Decal(V(0.05f, 0.008f), -0.25f + (i * 0.1f), -0.11f, 0.0065f, P.White);
        }

        for (var i = 0; i < 5; i++)
        {
            var x = -0.26f + (i * 0.13f);
            // The two rows stand 0.065 either side of the runway's centre line at z -0.11, just
            // outside its half width of 0.06.
            s.Block(V(0.01f, 0.008f, 0.01f), x, -0.175f, BuildingPalette.LampLight, bevel: 0f, finish: ModelFinish.Lamp);
            s.Block(V(0.01f, 0.008f, 0.01f), x, -0.045f, BuildingPalette.LampLight, bevel: 0f, finish: ModelFinish.Lamp);
        }

        s.Block(V(0.32f, 0.08f, 0.12f), -0.1f, 0.11f, c.Main);
        // Repeats the size and position of the terminal block above; change both together or the
        // windows leave the walls.
        s.Windows(V(0.32f, 0.08f, 0.12f), -0.1f, 0.11f, 0f, 1, 6, P.Glass, 0.012f, 0.8f, 0.65f);
        // Turned 90 degrees about z, the cylinder's 0.34 length runs along x. Its centre is at the
        // wall top, so only the upper half shows as a curved roof.
        s.Part(ModelShape.Cylinder, V(0.05f, 0.34f, 0.15f), V(-0.1f, 0.08f, 0.11f), c.Accent, ModelFinish.Gloss, V(0f, 0f, 90f), segments: 16);
        s.Door(-0.1f, 0.05f, 0.05f, 0.05f, P.Glass);
        s.Block(V(0.1f, 0.008f, 0.05f), 0.08f, 0.03f, P.Concrete, bevel: 0f);
        // Each tower piece starts where the one below ends: shaft to 0.22, cab to 0.265, cap to
        // 0.279, then the mast.
        s.Round(ModelShape.Cylinder, 0.05f, 0.22f, 0.2f, 0.12f, c.Main, segments: 10, bevel: 0.004f);
        s.Round(ModelShape.Cylinder, 0.085f, 0.045f, 0.2f, 0.12f, P.Glass, 0.22f, segments: 8, finish: ModelFinish.Glass, taper: -0.15f);
        s.Round(ModelShape.Cylinder, 0.1f, 0.014f, 0.2f, 0.12f, c.Accent, 0.265f, segments: 8, bevel: 0.003f);
        s.Round(ModelShape.Cylinder, 0.006f, 0.05f, 0.2f, 0.12f, P.Steel, 0.279f, segments: 5);
        s.Part(ModelShape.Sphere, V(0.016f, 0.016f, 0.016f), V(0.2f, 0.335f, 0.12f), BuildingPalette.Beacon, ModelFinish.Lamp, segments: 6);
        Airliner(s, 0.1f, -0.005f, c.Accent);
        return s.Build("BD_AIRPORT");
    }

    // A small airliner parked along x, its nose to −x.
    private static void Airliner(BuildingSketch s, float x, float z, Color tail)
    {
        s.Part(ModelShape.Cylinder, V(0.03f, 0.13f, 0.03f), V(x, 0.026f, z), P.White, ModelFinish.Gloss, V(0f, 0f, 90f), segments: 8);
        // The fuselage reaches 0.065 either side of x. The nose cone, 0.03 long and centred at x -
        // 0.08, ends exactly there, as does the tail cone behind.
        s.Part(ModelShape.Cone, V(0.03f, 0.03f, 0.03f), V(x - 0.08f, 0.026f, z), P.White, ModelFinish.Gloss, V(0f, 0f, 90f), segments: 8);
        s.Part(ModelShape.Cone, V(0.03f, 0.04f, 0.03f), V(x + 0.085f, 0.028f, z), P.White, ModelFinish.Gloss, V(0f, 0f, -90f), segments: 8);
        s.Block(V(0.035f, 0.004f, 0.15f), x - 0.005f, z, P.Steel, 0.02f, 0f);
        s.Block(V(0.02f, 0.004f, 0.06f), x + 0.075f, z, P.Steel, 0.03f, 0f);
        s.Block(V(0.025f, 0.035f, 0.004f), x + 0.08f, z, tail, 0.03f, 0f);
        // The engines rise from 0.008 to 0.02, where the underside of the wing begins.
        s.Block(V(0.02f, 0.012f, 0.012f), x - 0.005f, z - 0.035f, P.DarkSteel, 0.008f, 0f);
        s.Block(V(0.02f, 0.012f, 0.012f), x - 0.005f, z + 0.035f, P.DarkSteel, 0.008f, 0f);
    }
}
