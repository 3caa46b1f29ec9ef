/*
 * Builds the hotel from one static model that every Build call puts on a new frame. The sketch
 * stacks the tower, its balconies and the roof sign first, then sets the lobby and pool in front,
 * towards −z. Heights are written out by hand, so the tower's size, its window rows and the
 * balcony spacing have to change together.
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

/// <summary>Buildings/BD_HOTEL: A tall hotel slab with balconies and a lit sign on the roof, a glass lobby, a pool with parasols and palms.</summary>
public static class BuildingHotelLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.HOTEL);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_HOTEL", new Vector3(0.45f, 0.7f, 0.4f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Business;
        var s = new BuildingSketch();
        s.Lot(0.45f, 0.4f, c);
        s.Block(V(0.26f, 0.56f, 0.15f), -0.06f, 0.09f, c.Main, bevel: 0.01f);
        s.Windows(V(0.26f, 0.56f, 0.15f), -0.06f, 0.09f, 0f, 9, 4, P.Glass, 0.04f, 0.5f, 0.5f);
        // Balconies sit on the lines between window rows: (0.56 − 0.04) / 9 rows gives the 0.0578
        // step. Starting at 1 leaves the lowest row without one, and the last lies at about 0.502.
        for (var f = 1; f < 9; f++)
        {
            // The slab's back edge reaches z = 0.016, just inside the tower's front wall at 0.015,
            // so no gap shows.
            s.Block(V(0.27f, 0.006f, 0.022f), -0.06f, 0.005f, c.Accent, 0.04f + (f * 0.0578f), 0.002f);
        }

        s.Block(V(0.2f, 0.05f, 0.1f), -0.06f, 0.09f, c.Roof, 0.56f, 0.006f);
        s.Block(V(0.17f, 0.05f, 0.012f), -0.06f, 0.04f, c.Accent, 0.6f, 0.004f);
        // The lit strip is 0.002 in front of the sign board, whose face is at 0.04 − 0.006 =
        // 0.034.
        s.Panel(V(0.14f, 0.02f), V(-0.06f, 0.625f, 0.032f), 0f, P.White, ModelFinish.Lamp);
        s.Block(V(0.16f, 0.07f, 0.12f), 0.12f, -0.07f, c.Trim);
        s.Windows(V(0.16f, 0.07f, 0.12f), 0.12f, -0.07f, 0f, 1, 3, P.Glass, 0.008f, 0.8f, 0.7f);
        s.Block(V(0.1f, 0.008f, 0.05f), 0.12f, -0.14f, c.Accent, 0.062f, 0.002f);
        s.Block(V(0.17f, 0.012f, 0.11f), -0.11f, -0.125f, P.White, bevel: 0.003f);
        // The water lies 0.0005 above the 0.012 slab to stay visible, and being 0.02 smaller each
        // way it leaves a rim of 0.01.
        s.Decal(V(0.15f, 0.09f), -0.11f, -0.125f, 0.0125f, P.Water, ModelFinish.Gloss);
        Parasol(s, -0.185f, -0.03f, c.Accent);
        Parasol(s, 0.02f, -0.16f, P.White);
        s.Tree(0.175f, 0.15f, 1.2f);
        s.Tree(0.18f, 0.05f, 1f);
        return s.Build("BD_HOTEL");
    }

    private static void Parasol(BuildingSketch s, float x, float z, Color colour)
    {
        s.Round(ModelShape.Cylinder, 0.005f, 0.06f, x, z, P.Steel, segments: 5);
        // The canopy starts at 0.05 on a pole 0.06 tall, so the pole's tip is hidden inside the
        // cone.
        s.Round(ModelShape.Cone, 0.065f, 0.022f, x, z, colour, 0.05f, segments: 8);
    }
}
