namespace Zorbani.Desktop.Tests.Window;

/// <summary>A rectangle of a picture in pixels, top-left origin.</summary>
public readonly record struct Box(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public double CentreX => X + (Width / 2d);

    public double CentreY => Y + (Height / 2d);
}

/// <summary>Counting and locating pixels of a kind in a screenshot.</summary>
public static class Pixels
{
    public static int Count(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        var n = 0;
        Each(picture, box, (x, y) => n += match(picture[x, y]) ? 1 : 0);
        return n;
    }

    public static double Share(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> match) =>
        Count(picture, box, match) / (double)(box.Width * box.Height);

    /// <summary>The smallest box around the matching pixels, or null without any.</summary>
    public static Box? Bounds(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        Each(picture, box, (x, y) =>
        {
            if (match(picture[x, y]))
            {
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        });
        return x1 < 0 ? null : new Box(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>The mean position of the matching pixels and how many there are.</summary>
    public static (double X, double Y, int Count) Centroid(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        double sx = 0, sy = 0;
        var n = 0;
        Each(picture, box, (x, y) =>
        {
            if (match(picture[x, y]))
            {
                sx += x;
                sy += y;
                n++;
            }
        });
        return n == 0 ? (double.NaN, double.NaN, 0) : (sx / n, sy / n, n);
    }

    /// <summary>Mean absolute difference of the two pictures' colour channels over the box (0…255).</summary>
    public static double Difference(PngImage a, PngImage b, Box box) => ShiftedDifference(a, b, box, 0);

    /// <summary>
    /// The horizontal move from <paramref name="before"/> to <paramref name="after"/> inside the band: the shift of
    /// <paramref name="after"/> (positive to the right) that lines it up best with <paramref name="before"/>.
    /// </summary>
    public static int BestHorizontalShift(PngImage before, PngImage after, Box band, int maxShift)
    {
        var best = 0;
        var bestDiff = double.MaxValue;
        for (var dx = -maxShift; dx <= maxShift; dx += 2)
        {
            var diff = ShiftedDifference(before, after, band, dx);
            if (diff < bestDiff)
            {
                (best, bestDiff) = (dx, diff);
            }
        }

        return best;
    }

    private static double ShiftedDifference(PngImage a, PngImage b, Box box, int dx)
    {
        long sum = 0;
        var n = 0;
        for (var y = box.Y; y < box.Bottom; y++)
        {
            for (var x = box.X; x < box.Right; x++)
            {
                var xb = x + dx;
                if (xb < 0 || xb >= b.Width)
                {
                    continue;
                }

                var (r1, g1, b1, _) = a[x, y];
                var (r2, g2, b2, _) = b[xb, y];
                sum += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2);
                n++;
            }
        }

        return n == 0 ? double.MaxValue : sum / (3d * n);
    }

    private static void Each(PngImage picture, Box box, Action<int, int> visit)
    {
        for (var y = Math.Max(0, box.Y); y < Math.Min(picture.Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.X); x < Math.Min(picture.Width, box.Right); x++)
            {
                visit(x, y);
            }
        }
    }
}
