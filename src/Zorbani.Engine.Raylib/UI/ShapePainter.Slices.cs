using Raylib_cs;

namespace Zorbani.Engine.Raylib.UI;

internal sealed unsafe partial class ShapePainter
{
    /// <summary>
    /// Nine quads over <paramref name="r"/>: the cell's quarters as corners of <paramref name="corner"/> pixels, its
    /// middle texels stretched along the edges and over the centre (left out when <paramref name="centre"/> is false:
    /// a ring's centre is empty, and a shadow's is hidden under what casts it). Vertex colours run top to bottom.
    /// </summary>
    private void NineSlice(Rectangle r, float corner, AtlasCell cell, float margin, Color top, Color bottom, bool centre = true) =>
        NineSlice(r, corner, cell, margin, r.Y, r.Y + r.Height, top, bottom, centre);

    /// <summary>
    /// The rows from <paramref name="from"/> to <paramref name="to"/> of the nine quads, cut exactly (texture and
    /// colour run linearly over each quad), the colours running from top to bottom over those rows.
    /// </summary>
    private void NineSlice(Rectangle r, float corner, AtlasCell cell, float margin, float from, float to, Color top, Color bottom, bool centre = true)
    {
        var (cx, cy) = SpriteAtlas.Origin(cell);
        const float mid = SpriteAtlas.Cell / 2f;
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;

        // Texture columns and rows: outer edge, the two sides of the middle, far edge.
        Span<float> u = [(cx + margin) * iw, (cx + mid - 1f) * iw, (cx + mid + 1f) * iw, (cx + SpriteAtlas.Cell - margin) * iw];
        Span<float> v = [(cy + margin) * ih, (cy + mid - 1f) * ih, (cy + mid + 1f) * ih, (cy + SpriteAtlas.Cell - margin) * ih];
        Span<float> x = [r.X, r.X + corner, r.X + r.Width - corner, r.X + r.Width];
        Span<float> y = [r.Y, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height];

        var span = to - from;
        for (var row = 0; row < 3; row++)
        {
            var (y0, y1) = (MathF.Max(y[row], from), MathF.Min(y[row + 1], to));
            if (y1 - y0 <= 0f)
            {
                continue;
            }

            var rowHeight = y[row + 1] - y[row];
            var v0 = v[row] + ((v[row + 1] - v[row]) * (y0 - y[row]) / rowHeight);
            var v1 = v[row] + ((v[row + 1] - v[row]) * (y1 - y[row]) / rowHeight);
            var c0 = Colors.Lerp(top, bottom, (y0 - from) / span);
            var c1 = Colors.Lerp(top, bottom, (y1 - from) / span);
            for (var col = 0; col < 3; col++)
            {
                if (x[col + 1] - x[col] <= 0f || (!centre && row == 1 && col == 1))
                {
                    continue;
                }

                batch.Add(
                    atlas.Id,
                    new UiVertex(x[col], y0, u[col], v0, c0),
                    new UiVertex(x[col], y1, u[col], v1, c1),
                    new UiVertex(x[col + 1], y1, u[col + 1], v1, c1),
                    new UiVertex(x[col + 1], y0, u[col + 1], v0, c0));
            }
        }
    }
}
