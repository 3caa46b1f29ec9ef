/*
 * Builds the solar plant in the resource colours as two tilted panels, each on a single post, with
 * an inverter box off to one side.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_SOLAR_POWER: Rows of tilted solar panels on posts.</summary>
public static class BuildingSolarPowerLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.SOLAR_POWER);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_SOLAR_POWER", new Vector3(0.5f, 0.25f, 0.45f));
        var c = BuildingPalette.Resource;
        // At 30 degrees the 0.14 depth rises 0.07, so this panel runs from about 0.085 to 0.155;
        // PanelBack has the same tilt but sits 0.04 higher.
        Part(body, "PanelFront", PrimitiveShape.Box, new Vector3(0.44f, 0.01f, 0.14f), new Vector3(0f, 0.12f, -0.12f), c.Roof, new Vector3(-30f, 0f, 0f));
        Part(body, "PanelBack", PrimitiveShape.Box, new Vector3(0.44f, 0.01f, 0.14f), new Vector3(0f, 0.16f, 0.1f), c.Roof, new Vector3(-30f, 0f, 0f));
        // The post's height equals its panel's centre height, 0.12 here and 0.16 at the back, so
        // it ends inside the tilted panel.
        Part(body, "PostFront", PrimitiveShape.Cylinder, new Vector3(0.02f, 0.12f, 0.02f), new Vector3(0f, 0.06f, -0.12f), c.Trim);
        Part(body, "PostBack", PrimitiveShape.Cylinder, new Vector3(0.02f, 0.16f, 0.02f), new Vector3(0f, 0.08f, 0.1f), c.Trim);
        Block(body, "Inverter", new Vector3(0.08f, 0.06f, 0.06f), 0.2f, 0.18f, c.Accent);
        return root;
    }
}
