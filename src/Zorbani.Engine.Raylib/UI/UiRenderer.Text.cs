using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    private static readonly Vector2[] OutlineOffsets = [new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    private void DrawLabel(TextLabel label, RectTransform node, Rectangle rect, float alpha)
    {
        // An empty label keeps its entry too, so the first text it shows later (the rank, once it arrives) is
        // laid out in place rather than in a new entry.
        var local = node.Rect;
        var entry = texts.Get(label, local.Width, local.Height, fonts, fonts.Generation, frame);
        var scale = AbsScale(node);
        var glyphs = entry.Block.Glyphs;
        if (label.OutlineColor.a > 0f)
        {
            // Every edge before any glyph, so one glyph's edge never covers its neighbour.
            var edge = Colors.ToRay(label.OutlineColor, alpha);
            for (var i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                var size = g.Size * scale.Y;
                var d = MathF.Max(1f, size * 0.07f);
                for (var k = 0; k < OutlineOffsets.Length; k++)
                {
                    DrawGlyph(g, rect, scale, edge, OutlineOffsets[k] * d);
                }
            }
        }

        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var color = TextRunCache.Resolve(entry.Runs[g.Run].Color, label.Color);
            DrawGlyph(g, rect, scale, Colors.ToRay(color, alpha), Vector2.Zero);
        }
    }

    private void DrawGlyph(in PlacedGlyph g, Rectangle rect, Vector2 scale, Color tint, Vector2 offset)
    {
        if (tint.A == 0)
        {
            return;
        }

        var size = g.Size * scale.Y;
        var face = fonts.Face(g.Codepoint, size, g.Bold, out var overstrike);
        var pen = new Vector2(rect.X + (g.X * scale.X), rect.Y + (g.Y * scale.Y)) + offset;
        face.Draw(batch, g.Codepoint, pen, size, tint);
        if (overstrike)
        {
            face.Draw(batch, g.Codepoint, pen + new Vector2(MathF.Max(1f, size * 0.045f), 0f), size, tint);
        }
    }
}
