/*
 * Builds the block of flats from a static model sketched once and shared by each Build call, which
 * wraps it in a new root and body. Heights are stacked by hand from the ground up, so changing the
 * 0.46 wall height also means moving the roof, the tank and the balconies.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_APT: A five-storey block of flats with balconies, a canopy over the door, and a water tank on the roof.</summary>
public static class BuildingAptLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.APT);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_APT", new Vector3(0.35f, 0.55f, 0.3f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Residence;
        var s = new BuildingSketch();
        s.Lot(0.35f, 0.3f, c);
        s.Block(V(0.28f, 0.46f, 0.2f), 0f, 0.02f, c.Main, bevel: 0.01f);
        s.Windows(V(0.28f, 0.46f, 0.2f), 0f, 0.02f, 0f, 5, 4, P.Glass, 0.06f, 0.5f, 0.5f);
        // Starts at 1 to leave the ground floor to the door. The slabs come at 0.14, 0.22, 0.30
        // and 0.38; five storeys of 0.08 above the 0.06 base make up the 0.46 wall.
        for (var f = 1; f < 5; f++)
        {
            var y = 0.06f + (f * 0.08f);
            s.Block(V(0.26f, 0.008f, 0.035f), 0f, -0.097f, c.Trim, y, 0.002f);
            // The railing stands on the slab, which is 0.008 thick, along its outer edge.
            s.Block(V(0.26f, 0.022f, 0.004f), 0f, -0.113f, c.Accent, y + 0.008f, 0f);
        }

        s.Block(V(0.1f, 0.008f, 0.05f), 0f, -0.1f, c.Accent, 0.07f, 0.002f);
        s.Door(0f, -0.08f, 0.05f, 0.06f, P.Glass);
        s.Block(V(0.29f, 0.022f, 0.21f), 0f, 0.02f, c.Roof, 0.46f, 0.005f);
        // The base of 0.482 is the top of the roof slab, 0.46 + 0.022.
        s.Round(ModelShape.Cylinder, 0.05f, 0.05f, 0.07f, 0.06f, P.Steel, 0.482f, segments: 10, bevel: 0.006f, finish: ModelFinish.Gloss);
        s.Block(V(0.06f, 0.04f, 0.05f), -0.07f, 0.05f, c.Main, 0.482f);
        s.Tree(-0.15f, -0.12f, 0.7f);
        s.Tree(0.15f, -0.12f, 0.7f);
        return s.Build("BD_APT");
    }
}
