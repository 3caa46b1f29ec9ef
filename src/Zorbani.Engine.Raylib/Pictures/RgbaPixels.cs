namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>
/// Pixel work on straight-alpha RGBA rows for pictures made at start-up: shrinking a supersampled render (its
/// antialiasing) and spreading edge colours into the empty background, so neither bilinear sampling nor mipmaps
/// pull a dark fringe in from the transparent black around a model.
/// </summary>
public static class RgbaPixels
{
    /// <summary>
    /// Averages each <paramref name="factor"/> × <paramref name="factor"/> block into one pixel, weighting colours by
    /// alpha (a half-covered edge pixel keeps the model's colour, not a mix with the empty background).
    /// </summary>
    public static byte[] Downsample(ReadOnlySpan<byte> rgba, int width, int height, int factor)
    {
        if (factor < 1 || width % factor != 0 || height % factor != 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixels must be width × height × 4 bytes, both sides divisible by the factor.");
        }

        var w = width / factor;
        var h = height / factor;
        var result = new byte[w * h * 4];
        var count = factor * factor;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                long r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < factor; dy++)
                {
                    var row = (((y * factor) + dy) * width) + (x * factor);
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var i = (row + dx) * 4;
                        var alpha = rgba[i + 3];
                        r += rgba[i] * alpha;
                        g += rgba[i + 1] * alpha;
                        b += rgba[i + 2] * alpha;
                        a += alpha;
                    }
                }

                var o = ((y * w) + x) * 4;
                if (a > 0)
                {
                    result[o] = (byte)((r + (a / 2)) / a);
                    result[o + 1] = (byte)((g + (a / 2)) / a);
                    result[o + 2] = (byte)((b + (a / 2)) / a);
                    result[o + 3] = (byte)((a + (count / 2)) / count);
                }
            }
        }

        return result;
    }

    /// <summary>
    /// Gives fully transparent pixels the average colour of their coloured neighbours, ring by ring, for
    /// <paramref name="rings"/> pixels out from the picture's edges; alpha is not touched.
    /// </summary>
    public static void BleedEdges(Span<byte> rgba, int width, int height, int rings)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixels must be width × height × 4 bytes.");
        }

        var coloured = new bool[width * height];
        for (var i = 0; i < coloured.Length; i++)
        {
            coloured[i] = rgba[(i * 4) + 3] > 0;
        }

        var next = new List<int>();
        for (var ring = 0; ring < rings; ring++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (!coloured[(y * width) + x] && AverageOfNeighbours(rgba, coloured, width, height, x, y))
                    {
                        next.Add((y * width) + x);
                    }
                }
            }

            if (next.Count == 0)
            {
                return;
            }

            foreach (var p in next)
            {
                coloured[p] = true;
            }
        }
    }

    private static bool AverageOfNeighbours(Span<byte> rgba, bool[] coloured, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height || !coloured[(ny * width) + nx])
                {
                    continue;
                }

                var i = ((ny * width) + nx) * 4;
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
                n++;
            }
        }

        if (n == 0)
        {
            return false;
        }

        var o = ((y * width) + x) * 4;
        rgba[o] = (byte)(r / n);
        rgba[o + 1] = (byte)(g / n);
        rgba[o + 2] = (byte)(b / n);
        return true;
    }
}
