/*
 * Builds the mall from a model sketched once and reused by every Build call, which only adds a new
 * frame around it. The sketch puts the two-level building at the back and the car park in front,
 * towards −z. The parking lines, cars and trees share one 0.08 grid in x, so a change of bay width
 * touches all of them.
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

/// <summary>Buildings/BD_MALL: A wide two-level mall with shop windows, a glass atrium dome, a big sign and a car park in front.</summary>
public static class BuildingMallLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.MALL);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_MALL", new Vector3(0.6f, 0.3f, 0.45f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Business;
        var s = new BuildingSketch();
        s.Lot(0.6f, 0.45f, c);
        s.Block(V(0.46f, 0.11f, 0.22f), 0f, 0.08f, c.Main, bevel: 0.01f);
        s.Windows(V(0.46f, 0.11f, 0.22f), 0f, 0.08f, 0f, 1, 7, P.Glass, 0.01f, 0.75f, 0.6f);
        s.Block(V(0.34f, 0.06f, 0.16f), 0.04f, 0.1f, c.Trim, 0.11f, 0.006f);
        // The ground of 0.11 lifts these windows to the upper level, matching the block they
        // belong to.
        s.Windows(V(0.34f, 0.06f, 0.16f), 0.04f, 0.1f, 0.11f, 1, 5, P.Glass, 0.01f, 0.8f, 0.55f);
        s.Round(ModelShape.Dome, 0.14f, 0.08f, -0.15f, 0.08f, P.Glass, 0.11f, segments: 14, finish: ModelFinish.Glass);
        s.Block(V(0.2f, 0.045f, 0.012f), 0.04f, 0.015f, c.Accent, 0.12f, 0.004f);
        for (var i = 0; i < 4; i++)
        {
            // Four lit tiles run from x = −0.025 to 0.104, near enough centred on the sign at
            // 0.04, and stand 0.001 in front of its face at z = 0.009.
            s.Panel(V(0.03f, 0.014f), V(-0.025f + (i * 0.043f), 0.1425f, 0.008f), 0f, P.White, ModelFinish.Lamp);
        }

        s.Block(V(0.13f, 0.008f, 0.05f), -0.02f, -0.055f, c.Accent, 0.075f, 0.002f);
        s.Door(-0.02f, -0.03f, 0.07f, 0.06f, P.Glass);
        s.Block(V(0.56f, 0.004f, 0.15f), 0f, -0.14f, P.Asphalt, bevel: 0f);
        for (var i = 0; i < 7; i++)
        {
            // Seven lines bound six bays. At 0.0045 the paint lies just over the asphalt's top of
            // 0.004, which keeps the two surfaces from coinciding.
            s.Decal(V(0.005f, 0.05f), -0.24f + (i * 0.08f), -0.16f, 0.0045f, P.White);
        }

        // Cars take bay centres, halfway between lines: −0.24 + 0.04 = −0.2. The bays at −0.12 and
        // 0.04 stay empty.
        Car(s, -0.2f, -0.16f, P.White);
        Car(s, -0.04f, -0.16f, P.DarkSteel);
        Car(s, 0.12f, -0.16f, P.Water);
        Car(s, 0.2f, -0.16f, P.Steel);
        for (var i = 0; i < 4; i++)
        {
            // A step of 0.16 puts a tree at the end of every second line, clear of the cars.
            s.Tree(-0.24f + (i * 0.16f), -0.205f, 0.55f);
        }
        return s.Build("BD_MALL");
    }

    // A car in its bay, facing −z.
    private static void Car(BuildingSketch s, float x, float z, Color colour)
    {
        // The body starts on the asphalt at 0.004 and ends at 0.02, where the cabin begins. The
        // cabin is set back 0.004 because the car faces −z.
        s.Block(V(0.03f, 0.016f, 0.055f), x, z, colour, 0.004f, 0.004f, ModelFinish.Gloss);
        s.Block(V(0.026f, 0.014f, 0.028f), x, z + 0.004f, P.Glass, 0.02f, 0.004f, ModelFinish.Gloss);
    }
}
