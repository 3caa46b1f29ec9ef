/*
 * Builds the lab by sketching one model when the type is initialised and attaching it to a new
 * frame on each Build call. The sketch goes up the round tower first, each piece resting on the
 * height where the last one ends, then adds the wing and its roof equipment. Changing a wall or
 * slab height therefore means shifting what stands on it.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_LAB: A round tower crowned by an observatory dome and its telescope, beside a low lab wing.</summary>
public static class BuildingLabLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.LAB);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_LAB", new Vector3(0.4f, 0.5f, 0.4f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Public;
        var s = new BuildingSketch();
        s.Lot(0.4f, 0.4f, c);
        s.Round(ModelShape.Cylinder, 0.2f, 0.3f, -0.06f, 0.05f, c.Main, segments: 12, bevel: 0.008f);
        // Four rings result, at 0.07, 0.145, 0.22 and 0.295.
        for (var y = 0.07f; y < 0.3f; y += 0.075f)
        {
            // Radius 0.1 and 12 sides must match the tower's diameter of 0.2 and its segments, or
            // the panes leave the wall. Six windows on twelve faces fill every other face.
            s.RingWindows(-0.06f, 0.05f, 0.1f, 12, y, 6, V(0.035f, 0.04f), P.Glass);
        }

        s.Round(ModelShape.Cylinder, 0.212f, 0.022f, -0.06f, 0.05f, c.Accent, 0.3f, segments: 12);
        // The dome stands on the collar, at 0.3 + 0.022 = 0.322.
        s.Round(ModelShape.Dome, 0.19f, 0.11f, -0.06f, 0.05f, c.Trim, 0.322f, segments: 14, finish: ModelFinish.Gloss);
        s.Part(ModelShape.Box, V(0.03f, 0.1f, 0.012f), V(-0.06f, 0.385f, -0.012f), P.DarkSteel, euler: V(-35f, 0f, 0f));
        // The tube leans 55 degrees towards the front. Its lower end is buried in the dome and its
        // upper end comes out at about y = 0.439.
        s.Part(ModelShape.Cylinder, V(0.026f, 0.1f, 0.026f), V(-0.06f, 0.41f, -0.03f), P.Steel, ModelFinish.Gloss, V(-55f, 0f, 0f), segments: 8);
        s.Block(V(0.16f, 0.12f, 0.2f), 0.1f, -0.07f, c.Main);
        // The side walls get more columns than the front, because the wing is deeper than wide: 3
        // × 0.2 / 0.16 rounds to 4.
        s.Windows(V(0.16f, 0.12f, 0.2f), 0.1f, -0.07f, 0f, 2, 3, P.Glass);
        s.Block(V(0.175f, 0.016f, 0.215f), 0.1f, -0.07f, c.Roof, 0.12f, 0.004f);
        s.Door(0.1f, -0.17f, 0.04f, 0.05f, P.DarkSteel);
        // Roof equipment starts at 0.136, the 0.12 wall plus the 0.016 roof slab.
        s.Round(ModelShape.Cylinder, 0.03f, 0.03f, 0.14f, -0.02f, P.Steel, 0.136f, segments: 8, bevel: 0.004f);
        s.Block(V(0.05f, 0.02f, 0.04f), 0.06f, -0.12f, P.Steel, 0.136f, 0.003f);
        s.Tree(0.14f, 0.14f, 1.1f);
        s.Tree(-0.16f, -0.15f, 0.9f, pine: true);
        s.Tree(0.05f, 0.16f, 0.8f);
        return s.Build("BD_LAB");
    }
}
