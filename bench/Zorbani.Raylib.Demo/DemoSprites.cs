/*
 * Maps the sprite names used by the demo's images to drawing styles, and draws the four currency
 * icons as one gem shape in different colours. The demo's start-up passes the registry to the
 * backend; a name used in the scene has to match an entry here exactly.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Raylib.Demo;

/// <summary>The demo's own sprite names and their drawings; its icons are plain gems in four colours.</summary>
internal static class DemoSprites
{
    /// <summary>
    /// The module version id identifies the build of this assembly, so the string changes when the
    /// drawing code is rebuilt with changes.
    /// </summary>
    public static SpriteRegistry Registry() => new SpriteRegistry(typeof(DemoSprites).Assembly.ManifestModule.ModuleVersionId.ToString())
        .Add("ui/panel", SpriteStyle.Panel)
        .Add("ui/button", SpriteStyle.Button)
        .Add("ui/button_secondary", SpriteStyle.ButtonSecondary)
        .Add("ui/toast", SpriteStyle.Toast)
        .Add("ui/spinner", SpriteStyle.Spinner)
        .Add("ui/gauge", SpriteStyle.Gauge)
        .Add("ui/gauge_fill", SpriteStyle.GaugeFill)
        .Add("ui/gauge_marker", SpriteStyle.GaugeMarker)
        .AddIcon("icon/jewel", c => Gem(c, new Vector4(0.3f, 0.7f, 0.95f, 1f)))
        .AddIcon("icon/coin", c => Gem(c, new Vector4(0.97f, 0.78f, 0.28f, 1f)))
        .AddIcon("icon/resource", c => Gem(c, new Vector4(0.85f, 0.55f, 0.25f, 1f)))
        .AddIcon("icon/population", c => Gem(c, new Vector4(0.3f, 0.75f, 0.45f, 1f)));

    private static void Gem(IconCanvas c, Vector4 colour)
    {
        // Fills are layered in call order: the soft shadow shifted by 6, the disc that covers all
        // but its rim, then the pale highlight.
        var centre = new Vector2(IconCanvas.Size / 2f);
        c.Fill(p => Sdf.Circle(p, centre + new Vector2(0f, 6f), 50f), new Vector4(0f, 0f, 0f, 0.35f), softness: 5f);
        c.Fill(p => Sdf.Circle(p, centre, 50f), colour);
        c.Fill(p => Sdf.Ellipse(p, centre - new Vector2(16f, 20f), new Vector2(18f, 10f)), new Vector4(1f, 1f, 1f, 0.45f), softness: 4f);
    }
}
