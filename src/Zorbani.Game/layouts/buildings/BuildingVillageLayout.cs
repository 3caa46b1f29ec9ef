/*
 * Creates one shared Model at type initialisation, and Build applies it through Shape to each
 * scene object. Sketch lays the ground and paths, then calls Cottage three times with a centre, a
 * size and two colours, and adds the trees round them. Cottage derives most positions from the
 * size it gets, while the door, the front windows and the chimney keep fixed dimensions.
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

/// <summary>Buildings/BD_VILLAGE: Three gabled cottages with chimneys, doors and windows among trees, joined by a path.</summary>
public static class BuildingVillageLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.VILLAGE);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_VILLAGE", new Vector3(0.5f, 0.3f, 0.5f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Residence;
        var s = new BuildingSketch();
        s.Lot(0.5f, 0.5f, c, P.Lawn);
        // Both paths share one height and one colour, so they read as a single surface where they
        // cross.
        s.Decal(V(0.05f, 0.36f), 0f, -0.02f, 0.002f, P.Paving);
        s.Decal(V(0.3f, 0.045f), 0f, -0.04f, 0.002f, P.Paving);
        Cottage(s, -0.13f, -0.1f, V(0.14f, 0.09f, 0.11f), c.Main, c.Roof);
        Cottage(s, 0.13f, -0.09f, V(0.13f, 0.1f, 0.12f), c.Trim, c.Accent);
        Cottage(s, 0.02f, 0.13f, V(0.18f, 0.09f, 0.11f), c.Main, c.Accent);
        s.Tree(-0.19f, 0.1f, 1.1f);
        s.Tree(-0.12f, 0.19f, 0.9f, pine: true);
        s.Tree(0.2f, 0.18f, 1f);
        s.Tree(0.2f, 0.05f, 0.8f, pine: true);
        s.Tree(-0.2f, -0.2f, 0.7f);
        return s.Build("BD_VILLAGE");
    }

    // A cottage with its door and two windows at the front (−z), windows round the other walls and a chimney.
    private static void Cottage(BuildingSketch s, float x, float z, Vector3 size, Color walls, Color roof)
    {
        // The wall nearest −z; for the first cottage −0.1 − 0.055 = −0.155.
        var front = z - (size.Z * 0.5f);
        s.Block(size, x, z, walls, bevel: 0.005f);
        // Sits on the wall tops and overhangs them by 0.012 at each x side and 0.015 at each z
        // side.
        s.Gable(V(size.X + 0.024f, 0.065f, size.Z + 0.03f), x, z, size.Y, roof);
        s.Windows(size, x, z, 0f, 1, 2, P.Glass, skipFront: true);
        s.Door(x, front, 0.03f, 0.055f, P.Wood);
        // The 0.002 step keeps the pane in front of the wall. At the narrowest width, 0.13, the
        // pane's inner edge is 0.039 − 0.0125 = 0.0265 from the centre, clear of the door's half
        // width of 0.015. The height of 0.05 doesn't follow size.Y, so much lower walls would need
        // a new value.
        s.Panel(V(0.025f, 0.025f), V(x - (size.X * 0.3f), 0.05f, front - 0.002f), 0f, P.Glass, ModelFinish.Glass);
        s.Panel(V(0.025f, 0.025f), V(x + (size.X * 0.3f), 0.05f, front - 0.002f), 0f, P.Glass, ModelFinish.Glass);
        // The base is sunk 0.055 below the ridge and the top ends 0.005 above it, whatever the
        // wall height: size.Y + 0.07 against size.Y + 0.065.
        s.Block(V(0.022f, 0.06f, 0.022f), x + (size.X * 0.28f), z + 0.02f, BuildingPalette.Brick, size.Y + 0.01f, 0.003f);
    }
}
