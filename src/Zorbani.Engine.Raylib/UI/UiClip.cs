using Raylib_cs;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>Cuts a convex polygon of UI corners to a rectangle, one side at a time, carrying texture coordinates and colours along.</summary>
internal static class UiClip
{
    /// <summary>
    /// The corners of <paramref name="polygon"/> inside x0…x1 × y0…y1, in the same turning order, into
    /// <paramref name="into"/> (room for the polygon's corners plus four); returns how many.
    /// </summary>
    public static int Cut(ReadOnlySpan<UiVertex> polygon, float x0, float y0, float x1, float y1, Span<UiVertex> into)
    {
        Span<UiVertex> a = stackalloc UiVertex[into.Length];
        Span<UiVertex> b = stackalloc UiVertex[into.Length];
        polygon.CopyTo(a);
        var n = polygon.Length;
        n = Side(a[..n], b, static v => v.X, x0, keepAbove: true);
        n = Side(b[..n], a, static v => v.X, x1, keepAbove: false);
        n = Side(a[..n], b, static v => v.Y, y0, keepAbove: true);
        n = Side(b[..n], a, static v => v.Y, y1, keepAbove: false);
        a[..n].CopyTo(into);
        return n;
    }

    private static int Side(ReadOnlySpan<UiVertex> from, Span<UiVertex> to, Func<UiVertex, float> axis, float edge, bool keepAbove)
    {
        var n = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % from.Length];
            var pIn = keepAbove ? axis(p) >= edge : axis(p) <= edge;
            var qIn = keepAbove ? axis(q) >= edge : axis(q) <= edge;
            if (pIn)
            {
                to[n++] = p;
            }

            if (pIn != qIn)
            {
                to[n++] = Lerp(p, q, (edge - axis(p)) / (axis(q) - axis(p)));
            }
        }

        return n;
    }

    private static UiVertex Lerp(in UiVertex p, in UiVertex q, float t) => new(
        p.X + ((q.X - p.X) * t),
        p.Y + ((q.Y - p.Y) * t),
        p.U + ((q.U - p.U) * t),
        p.V + ((q.V - p.V) * t),
        new Color(Channel(p.Color.R, q.Color.R, t), Channel(p.Color.G, q.Color.G, t), Channel(p.Color.B, q.Color.B, t), Channel(p.Color.A, q.Color.A, t)));

    private static byte Channel(byte p, byte q, float t) => (byte)Math.Clamp(MathF.Round(p + ((q - p) * t)), 0f, 255f);
}
