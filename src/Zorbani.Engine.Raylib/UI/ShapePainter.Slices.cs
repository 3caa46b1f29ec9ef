using Raylib_cs;

namespace Zorbani.Engine.Raylib.UI;

internal sealed unsafe partial class ShapePainter
{
    /// <summary>
    /// Nine quads over <paramref name="r"/>: the cell's quarters as corners of <paramref name="corner"/> pixels, its
    /// middle texels stretched along the edges and over the centre (left out when <paramref name="centre"/> is false:
    /// a ring's centre is empty, and a shadow's is hidden under what casts it). Vertex colours run top to bottom.
    /// </summary>
    private void NineSlice(Rectangle r, float corner, AtlasCell cell, float margin, Color top, Color bottom, bool centre = true)
    {
        var (cx, cy) = SpriteAtlas.Origin(cell);
        const float mid = SpriteAtlas.Cell / 2f;
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;

        // Texture columns and rows: outer edge, the two sides of the middle, far edge.
        Span<float> u = [(cx + margin) * iw, (cx + mid - 1f) * iw, (cx + mid + 1f) * iw, (cx + SpriteAtlas.Cell - margin) * iw];
        Span<float> v = [(cy + margin) * ih, (cy + mid - 1f) * ih, (cy + mid + 1f) * ih, (cy + SpriteAtlas.Cell - margin) * ih];
        Span<float> x = [r.X, r.X + corner, r.X + r.Width - corner, r.X + r.Width];
        Span<float> y = [r.Y, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height];

        for (var row = 0; row < 3; row++)
        {
            if (y[row + 1] - y[row] <= 0f)
            {
                continue;
            }

            var c0 = Colors.Lerp(top, bottom, (y[row] - r.Y) / r.Height);
            var c1 = Colors.Lerp(top, bottom, (y[row + 1] - r.Y) / r.Height);
            for (var col = 0; col < 3; col++)
            {
                if (x[col + 1] - x[col] <= 0f || (!centre && row == 1 && col == 1))
                {
                    continue;
                }

                batch.Add(
                    atlas.Id,
                    new UiVertex(x[col], y[row], u[col], v[row], c0),
                    new UiVertex(x[col], y[row + 1], u[col], v[row + 1], c1),
                    new UiVertex(x[col + 1], y[row + 1], u[col + 1], v[row + 1], c1),
                    new UiVertex(x[col + 1], y[row], u[col + 1], v[row], c0));
            }
        }
    }
}
