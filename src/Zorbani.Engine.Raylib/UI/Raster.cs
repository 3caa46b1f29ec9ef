using System.Numerics;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// A small software canvas of straight-alpha RGBA floats that fills shapes given by signed distance functions
/// (negative inside, in pixels), anti-aliased over one pixel or softened over more.
/// </summary>
public sealed class Raster
{
    private readonly float[] pixels;

    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Composites <paramref name="color"/> (r, g, b, a) over the cell where the shape covers it.</summary>
    public void Fill(int cellX, int cellY, int size, Func<Vector2, float> distance, Vector4 color, float softness = 1f)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var coverage = Math.Clamp(0.5f - (d / softness), 0f, 1f);
                if (coverage > 0f)
                {
                    Over(cellX + x, cellY + y, color with { W = color.W * coverage });
                }
            }
        }
    }

    /// <summary>Sets the cell's alpha from a function of the pixel centre, in white.</summary>
    public void Mask(int cellX, int cellY, int size, Func<Vector2, float> alpha)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (((cellY + y) * Width) + cellX + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 1f;
                pixels[i + 3] = Math.Clamp(alpha(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            }
        }
    }

    public Vector4 this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
    }

    /// <summary>The pixels as RGBA bytes, straight alpha.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i] = (byte)MathF.Round(Math.Clamp(pixels[i], 0f, 1f) * 255f);
        }

        return bytes;
    }

    private void Over(int x, int y, Vector4 src)
    {
        var i = ((y * Width) + x) * 4;
        var dstA = pixels[i + 3];
        var outA = src.W + (dstA * (1f - src.W));
        if (outA <= 0f)
        {
            return;
        }

        for (var c = 0; c < 3; c++)
        {
            var s = c == 0 ? src.X : c == 1 ? src.Y : src.Z;
            pixels[i + c] = ((s * src.W) + (pixels[i + c] * dstA * (1f - src.W))) / outA;
        }

        pixels[i + 3] = outA;
    }
}
