/*
 * Keeps one Model, sketched at type initialisation, and passes it to Shape whenever Build makes a
 * new scene object. Sketch lays out the panel field with two nested loops, then sets the cabinet
 * and the hut in the strip at x 0.19 to 0.2. The loops share fixed x values, so frame, posts and
 * modules have to be widened or moved together.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;
using static Zorbani.Game.Layouts.Buildings.BuildingSketch;
using P = Zorbani.Game.Layouts.Buildings.BuildingPalette;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>Buildings/BD_SOLAR_POWER: Three rows of tilted solar modules on posts, an inverter cabinet and a small control hut.</summary>
public static class BuildingSolarPowerLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.SOLAR_POWER);

    private static readonly Model Look = Sketch();

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_SOLAR_POWER", new Vector3(0.5f, 0.25f, 0.45f));
        Shape(body, Look);
        return root;
    }

    private static Model Sketch()
    {
        var c = P.Resource;
        var s = new BuildingSketch();
        s.Lot(0.5f, 0.45f, c, P.Lawn);
        for (var row = 0; row < 3; row++)
        {
            // The rows stand at z = −0.14, −0.01 and 0.12.
            var z = -0.14f + (row * 0.13f);
            s.Round(ModelShape.Cylinder, 0.01f, 0.07f, -0.17f, z, P.Steel, segments: 5);
            s.Round(ModelShape.Cylinder, 0.01f, 0.07f, 0.09f, z, P.Steel, segments: 5);
            // The centre x of −0.04 is midway between the posts at −0.17 and 0.09.
            s.Part(ModelShape.Box, V(0.36f, 0.008f, 0.1f), V(-0.04f, 0.085f, z), P.Steel, ModelFinish.Gloss, V(-25f, 0f, 0f), 0.002f);
            for (var m = 0; m < 4; m++)
            {
                // Centres run −0.175, −0.085, 0.005 and 0.095; a step of 0.09 with a width of
                // 0.084 leaves gaps of 0.006. Being 0.005 higher and 0.002 nearer the front than
                // the frame moves a module roughly along the normal of the 25° tilt, so it stands
                // out from the steel instead of sinking into it.
                s.Part(ModelShape.Box, V(0.084f, 0.006f, 0.092f), V(-0.175f + (m * 0.09f), 0.09f, z - 0.002f), BuildingPalette.SolarCell, ModelFinish.Gloss,
                    V(-25f, 0f, 0f));
            }
        }

        s.Block(V(0.05f, 0.07f, 0.05f), 0.2f, -0.14f, c.Accent, bevel: 0.005f);
        s.Panel(V(0.03f, 0.04f), V(0.2f, 0.035f, -0.167f), 0f, P.DarkSteel);
        s.Block(V(0.08f, 0.06f, 0.09f), 0.19f, 0.1f, c.Main, bevel: 0.005f);
        s.Block(V(0.09f, 0.012f, 0.1f), 0.19f, 0.1f, c.Accent, 0.06f, 0.003f);
        s.Door(0.19f, 0.055f, 0.025f, 0.045f, P.DarkSteel);
        // The front is skipped because the door is there, at z = 0.1 − 0.045 = 0.055.
        s.Windows(V(0.08f, 0.06f, 0.09f), 0.19f, 0.1f, 0f, 1, 1, P.Glass, 0.02f, 0.5f, 0.5f, skipFront: true);
        return s.Build("BD_SOLAR_POWER");
    }
}
