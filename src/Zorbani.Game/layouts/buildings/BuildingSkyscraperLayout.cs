/*
 * Makes the model once, when the type is initialised, and hands that same Model to Shape for each
 * building Build creates. Sketch places its pieces by absolute numbers, so the stack holds only
 * while each base equals the top of the piece below: podium to 0.1, tower to 0.66, setback to
 * 0.78, crown to 0.8, cap to 0.845. A change to one height must be carried by hand through the
 * pieces above.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_SKYSCRAPER: A tall glass tower on a podium, with corner fins, a setback top, a crown and a lit spire.</summary>
public static class BuildingSkyscraperLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.SKYSCRAPER);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        // x and z match the lot in Sketch, and y matches the top of the beacon: 0.893 + 0.007 =
        // 0.9.
        var (root, body) = Begin("BD_SKYSCRAPER", new Vector3(0.3f, 0.9f, 0.3f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Residence;
        var s = new BuildingSketch();
        s.Lot(0.3f, 0.3f, c);
        s.Block(V(0.26f, 0.1f, 0.26f), 0f, 0f, c.Trim, bevel: 0.008f);
        s.Windows(V(0.26f, 0.1f, 0.26f), 0f, 0f, 0f, 1, 4, P.Glass, 0.015f, 0.75f, 0.6f);
        s.Door(0f, -0.13f, 0.06f, 0.06f, P.DarkSteel);
        s.Block(V(0.19f, 0.56f, 0.19f), 0f, 0f, c.Main, 0.1f, 0.012f);
        // Repeats the tower block's size, position and base, so the two lines must change
        // together.
        s.Windows(V(0.19f, 0.56f, 0.19f), 0f, 0f, 0.1f, 10, 2, P.Glass, 0.02f, 0.82f, 0.55f);
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the x side and bit 1 the z side: 0 gives (−, −), 1 (+, −), 2 (−, +)
            // and 3 (+, +). The offset 0.095 is half the tower's 0.19, which centres each fin on a
            // corner.
            s.Block(V(0.022f, 0.57f, 0.022f), (i & 1) == 0 ? -0.095f : 0.095f, (i & 2) == 0 ? -0.095f : 0.095f, c.Accent, 0.1f, 0.004f);
        }

        s.Block(V(0.15f, 0.12f, 0.15f), 0f, 0f, c.Main, 0.66f, 0.01f);
        s.Windows(V(0.15f, 0.12f, 0.15f), 0f, 0f, 0.66f, 2, 2, P.Glass, 0.02f, 0.8f, 0.55f);
        s.Block(V(0.165f, 0.02f, 0.165f), 0f, 0f, c.Accent, 0.78f, 0.004f);
        s.Block(V(0.1f, 0.045f, 0.1f), 0f, 0f, c.Roof, 0.8f, 0.006f);
        s.Round(ModelShape.Cylinder, 0.014f, 0.05f, 0f, 0f, P.Steel, 0.845f, segments: 6, taper: 0.6f);
        s.Part(ModelShape.Sphere, V(0.014f, 0.014f, 0.014f), V(0f, 0.893f, 0f), BuildingPalette.Beacon, ModelFinish.Lamp, segments: 6);
        return s.Build("BD_SKYSCRAPER");
    }
}
