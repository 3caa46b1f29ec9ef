namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>
/// Application icons cut from a picture on a transparent background: the square around what is drawn, with a thin
/// margin, resampled to each icon size, so the drawing fills its canvas at every size however the picture framed it.
/// </summary>
public static class IconImages
{
    /// <summary>The sizes a desktop's icon theme looks for.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes handed to the window (title bars, task switchers); larger ones come from the icon theme.</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    // Each side of the drawing keeps this share of the icon free, so nothing touches the edge.
    private const float Margin = 0.02f;

    // Fainter pixels are the antialiasing's fringe and the spread edge colours, not the drawing.
    private const byte Drawn = 16;

    /// <summary>
    /// The smallest rectangle holding the rows and columns with at least <paramref name="least"/> pixels at least
    /// faintly drawn; null for an empty picture.
    /// </summary>
    public static (int X, int Y, int Width, int Height)? DrawnBounds(ReadOnlySpan<byte> rgba, int width, int height, int least = 1)
    {
        var rows = new int[height];
        var columns = new int[width];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (rgba[(((y * width) + x) * 4) + 3] >= Drawn)
                {
                    rows[y]++;
                    columns[x]++;
                }
            }
        }

        var top = Array.FindIndex(rows, n => n >= least);
        var left = Array.FindIndex(columns, n => n >= least);
        if (top < 0 || left < 0)
        {
            return null;
        }

        var bottom = Array.FindLastIndex(rows, n => n >= least);
        var right = Array.FindLastIndex(columns, n => n >= least);
        return (left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>A <paramref name="size"/>-pixel square icon of the drawing in straight-alpha RGBA; null for an empty picture.</summary>
    public static byte[]? Fill(ReadOnlySpan<byte> rgba, int width, int height, int size)
    {
        if (rgba.Length != width * height * 4 || size <= 0 || DrawnBounds(rgba, width, height) is not { } whole)
        {
            return null;
        }

        // What is thinner than one of the icon's pixels (an antenna, a flag's pole) would only be a faint line in it:
        // the square is fitted to the rest.
        var least = Math.Max(1, Math.Max(whole.Width, whole.Height) / size);
        var bounds = DrawnBounds(rgba, width, height, least) ?? whole;

        var side = Math.Max(bounds.Width, bounds.Height) / (1f - (2f * Margin));
        var originX = bounds.X + (bounds.Width / 2f) - (side / 2f);
        var originY = bounds.Y + (bounds.Height / 2f) - (side / 2f);
        var step = side / size;
        var icon = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                Average(rgba, width, height, originX + (x * step), originY + (y * step), step, icon.AsSpan(((y * size) + x) * 4, 4));
            }
        }

        return icon;
    }

    // The alpha-weighted mean of the source square [x0, x0 + extent) × [y0, y0 + extent), each source pixel weighted by
    // how much of it lies inside; outside the picture counts as transparent.
    private static void Average(ReadOnlySpan<byte> rgba, int width, int height, float x0, float y0, float extent, Span<byte> into)
    {
        double r = 0, g = 0, b = 0, a = 0;
        var x1 = x0 + extent;
        var y1 = y0 + extent;
        for (var sy = Math.Max(0, (int)MathF.Floor(y0)); sy < Math.Min(height, (int)MathF.Ceiling(y1)); sy++)
        {
            var wy = Math.Min(y1, sy + 1) - Math.Max(y0, sy);
            for (var sx = Math.Max(0, (int)MathF.Floor(x0)); sx < Math.Min(width, (int)MathF.Ceiling(x1)); sx++)
            {
                var weight = wy * (Math.Min(x1, sx + 1) - Math.Max(x0, sx));
                var i = ((sy * width) + sx) * 4;
                var alpha = rgba[i + 3] * weight;
                r += rgba[i] * alpha;
                g += rgba[i + 1] * alpha;
                b += rgba[i + 2] * alpha;
                a += alpha;
            }
        }

        if (a > 0)
        {
            into[0] = (byte)Math.Round(r / a);
            into[1] = (byte)Math.Round(g / a);
            into[2] = (byte)Math.Round(b / a);
            into[3] = (byte)Math.Clamp(Math.Round(a / (extent * extent)), 0, 255);
        }
    }
}
