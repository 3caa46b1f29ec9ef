/*
 * Builds the command centre from a static model sketched once, which each Build call attaches to a
 * new root and body. The hall, plate, dome and mast are stacked on one axis with hand-set base
 * heights, so a change to one moves those above it. The porch, dish and flags are placed around
 * that stack.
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

/// <summary>Buildings/BD_COMMAND_CENTER: An octagonal hall under a glass dome, with an antenna mast, a dish and two flags.</summary>
public static class BuildingCommandCenterLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.COMMAND_CENTER);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_COMMAND_CENTER", new Vector3(0.5f, 0.45f, 0.5f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Public;
        var s = new BuildingSketch();
        s.RoundLot(0.5f, c);
        s.Round(ModelShape.Cylinder, 0.4f, 0.12f, 0f, 0f, c.Main, segments: 8, bevel: 0.01f);
        s.Round(ModelShape.Cylinder, 0.412f, 0.026f, 0f, 0f, c.Accent, 0.095f, segments: 8);
        // The 0.2 is half the hall's 0.4 width and the eights match its sides; keep them in step
        // with the hall.
        s.RingWindows(0f, 0f, 0.2f, 8, 0.055f, 8, V(0.09f, 0.045f), P.Glass);
        s.Round(ModelShape.Cylinder, 0.33f, 0.02f, 0f, 0f, c.Trim, 0.12f, segments: 16, bevel: 0.005f);
        s.Round(ModelShape.Dome, 0.29f, 0.15f, 0f, 0f, P.Glass, 0.14f, segments: 16, finish: ModelFinish.Glass);
        // The dome tops out at 0.29, so this cap starts 0.01 lower and sinks into it, leaving no
        // gap at the curve. The mast then stands on the cap at 0.31.
        s.Round(ModelShape.Cylinder, 0.05f, 0.03f, 0f, 0f, c.Trim, 0.28f, segments: 10, bevel: 0.005f);
        s.Round(ModelShape.Cylinder, 0.012f, 0.11f, 0f, 0f, P.Steel, 0.31f, segments: 6, taper: 0.4f);
        s.Part(ModelShape.Sphere, V(0.024f, 0.024f, 0.024f), V(0f, 0.43f, 0f), BuildingPalette.Beacon, ModelFinish.Lamp, segments: 6);
        // The canopy's base equals the 0.085 height of the two posts that follow, so it rests on
        // them.
        s.Block(V(0.13f, 0.01f, 0.07f), 0f, -0.21f, c.Accent, 0.085f, 0.003f);
        s.Block(V(0.008f, 0.085f, 0.008f), -0.055f, -0.235f, c.Trim, bevel: 0f);
        s.Block(V(0.008f, 0.085f, 0.008f), 0.055f, -0.235f, c.Trim, bevel: 0f);
        s.Door(0f, -0.185f, 0.06f, 0.07f, P.DarkSteel);
        s.Round(ModelShape.Cylinder, 0.012f, 0.06f, 0.13f, 0.1f, P.Steel, 0.12f, segments: 5);
        // Turning the cone 150 degrees about x points its tip down and its wide base up and
        // outwards, which makes it read as a dish.
        s.Part(ModelShape.Cone, V(0.1f, 0.03f, 0.1f), V(0.13f, 0.2f, 0.1f), P.White, ModelFinish.Gloss, V(150f, 40f, 0f), segments: 12);
        Flag(s, -0.19f, -0.15f, c.Accent);
        Flag(s, 0.19f, -0.15f, c.Trim);
        return s.Build("BD_COMMAND_CENTER");
    }

    private static void Flag(BuildingSketch s, float x, float z, Color colour)
    {
        s.Round(ModelShape.Cylinder, 0.008f, 0.2f, x, z, P.Steel, segments: 5);
        // The cloth is 0.06 wide and shifted by half of that, so one edge meets the pole and it
        // flies towards the middle: a pole at -0.19 gives cloth from -0.19 to -0.13.
        s.Block(V(0.06f, 0.035f, 0.004f), x + (x < 0f ? 0.03f : -0.03f), z, colour, 0.16f, 0f);
    }
}
