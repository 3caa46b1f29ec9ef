using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    private void DrawLabel(TextLabel label, RectTransform node, Rectangle rect, float alpha)
    {
        // An empty label keeps its entry too, so the first text it shows later (the rank, once it arrives) is
        // laid out in place rather than in a new entry.
        var local = node.Rect;
        var entry = texts.Get(label, local.Width, local.Height, fonts, fonts.Generation, frame);
        var scale = AbsScale(node);
        var glyphs = entry.Block.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var color = TextRunCache.Resolve(entry.Runs[g.Run].Color, label.Color);
            var tint = Colors.ToRay(color, alpha);
            if (tint.A == 0)
            {
                continue;
            }

            var size = g.Size * scale.Y;
            var face = fonts.Face(g.Codepoint, size, g.Bold, out var overstrike);
            var pen = new Vector2(rect.X + (g.X * scale.X), rect.Y + (g.Y * scale.Y));
            face.Draw(batch, g.Codepoint, pen, size, tint);
            if (overstrike)
            {
                face.Draw(batch, g.Codepoint, pen + new Vector2(MathF.Max(1f, size * 0.045f), 0f), size, tint);
            }
        }
    }
}
