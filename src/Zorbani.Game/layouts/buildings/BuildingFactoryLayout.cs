/*
 * Builds the factory in two stages. The model is sketched once, when the type is initialised, and
 * each Build call then hangs that same model on a fresh frame from Begin. The sketch is written in
 * building space, with the ground at y = 0 and the front towards −z. Parts are placed by plain
 * numbers, not relative to each other, so pieces that touch must be moved together.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_FACTORY: A hall under a saw-tooth roof of north lights, two banded chimneys with smoke, and tanks joined by a pipe.</summary>
public static class BuildingFactoryLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.FACTORY);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        // The footprint also sizes the guide ring (0.5 × 1.3 = 0.65 across) and the crane (0.55 +
        // 0.2 = 0.75 tall), not just the trigger box.
        var (root, body) = Begin("BD_FACTORY", new Vector3(0.5f, 0.55f, 0.4f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Resource;
        var s = new BuildingSketch();
        s.Lot(0.5f, 0.4f, c, P.Concrete);
        s.Block(V(0.34f, 0.12f, 0.26f), 0.04f, 0.02f, c.Main);
        s.Block(V(0.345f, 0.016f, 0.265f), 0.04f, 0.02f, c.Accent, 0.104f, 0.003f);
        for (var i = 0; i < 3; i++)
        {
            // A 0.096 slab pitched at 24.7 degrees covers 0.087 in z, exactly one bay, and rises
            // 0.04 from the hall's top at 0.12. Changing the pitch means changing the slab length
            // or the spacing too.
            var z = -0.11f + (i * 0.087f);
            s.Part(ModelShape.Box, V(0.34f, 0.01f, 0.096f), V(0.04f, 0.14f, z + 0.0435f), c.Roof, ModelFinish.Gloss, V(-24.7f, 0f, 0f), 0.002f);
            s.Panel(V(0.33f, 0.036f), V(0.04f, 0.14f, z + 0.085f), 180f, P.Glass, ModelFinish.Glass);
        }

        s.Panel(V(0.08f, 0.085f), V(0.08f, 0.0425f, -0.113f), 0f, P.Steel, ModelFinish.Gloss);
        s.Panel(V(0.05f, 0.04f), V(-0.06f, 0.06f, -0.113f), 0f, P.Glass, ModelFinish.Glass);
        s.Panel(V(0.05f, 0.04f), V(0.17f, 0.06f, -0.113f), 0f, P.Glass, ModelFinish.Glass);
        // The front is skipped because the panels above already fill it.
        s.Windows(V(0.34f, 0.12f, 0.26f), 0.04f, 0.02f, 0f, 1, 4, P.Glass, 0.04f, 0.6f, 0.45f, skipFront: true);
        Chimney(s, -0.19f, 0.1f, 0.058f, 0.42f);
        Chimney(s, -0.19f, -0.02f, 0.046f, 0.32f);
        // Each puff starts just above its chimney's mouth: 0.45 − 0.0275 = 0.4225 over a height of
        // 0.42. A new chimney height needs new puff heights.
        s.Part(ModelShape.Sphere, V(0.08f, 0.055f, 0.08f), V(-0.19f, 0.45f, 0.1f), P.Smoke, segments: 8);
        s.Part(ModelShape.Sphere, V(0.06f, 0.045f, 0.06f), V(-0.16f, 0.505f, 0.13f), P.Smoke, segments: 8);
        s.Part(ModelShape.Sphere, V(0.05f, 0.04f, 0.05f), V(-0.19f, 0.345f, -0.02f), P.Smoke, segments: 8);
        s.Round(ModelShape.Cylinder, 0.06f, 0.08f, 0.17f, -0.155f, P.Steel, segments: 12, bevel: 0.012f, finish: ModelFinish.Gloss);
        s.Round(ModelShape.Cylinder, 0.06f, 0.08f, 0.08f, -0.155f, P.Steel, segments: 12, bevel: 0.012f, finish: ModelFinish.Gloss);
        // The turn about z lays the pipe along x, from 0.075 to 0.175, so its ends are buried in
        // the tanks centred at 0.08 and 0.17.
        s.Part(ModelShape.Cylinder, V(0.012f, 0.1f, 0.012f), V(0.125f, 0.06f, -0.155f), c.Accent, ModelFinish.Gloss, V(0f, 0f, 90f), segments: 6);
        return s.Build("BD_FACTORY");
    }

    // A tapering chimney with two bands in the category's colour.
    private static void Chimney(BuildingSketch s, float x, float z, float diameter, float height)
    {
        var c = P.Resource;
        s.Round(ModelShape.Cylinder, diameter, height, x, z, P.Concrete, segments: 10, taper: 0.2f);
        // The band factors follow the taper: at 0.7 of the height the shaft is down to about 0.86
        // of its diameter, so a 0.9 band still stands proud.
        s.Round(ModelShape.Cylinder, diameter * 0.9f, 0.025f, x, z, c.Accent, height * 0.7f, segments: 10);
        s.Round(ModelShape.Cylinder, diameter * 0.86f, 0.025f, x, z, c.Accent, height * 0.88f, segments: 10);
    }
}
