namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The two ground pictures under every model on a planet, as straight-alpha RGBA squares: a soft round contact
/// shadow for the day side, and a scatter of warm street lights fading out from the middle for the night side.
/// </summary>
public static class GroundDecals
{
    public const int Size = 128;

    public static byte[] Shadow()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Solid under the lot, falling off softly just past its edge.
                var t = Math.Clamp((1f - Radius(x, y)) / 0.28f, 0f, 1f);
                var alpha = t * t * (3f - (2f * t));
                Put(pixels, x, y, 0f, 0f, 0f, alpha);
            }
        }

        return pixels;
    }

    public static byte[] Lights()
    {
        var pixels = new byte[Size * Size * 4];
        var random = new Random(2024);
        // Most lamps stand in the ring round the lot, where they are not hidden under it.
        Span<(float X, float Y, float R)> lamps = stackalloc (float, float, float)[64];
        for (var i = 0; i < lamps.Length; i++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            var distance = 0.5f + (MathF.Sqrt((float)random.NextDouble()) * 0.42f);
            lamps[i] = (MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0.04f + ((float)random.NextDouble() * 0.04f));
        }

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (u, v) = (((x + 0.5f) / Size * 2f) - 1f, ((y + 0.5f) / Size * 2f) - 1f);
                var r = MathF.Sqrt((u * u) + (v * v));
                var glow = r >= 1f ? 0f : 0.4f * MathF.Pow(1f - r, 1.5f);
                foreach (var (lx, ly, lr) in lamps)
                {
                    var d = MathF.Sqrt(((u - lx) * (u - lx)) + ((v - ly) * (v - ly))) / lr;
                    glow += d >= 1f ? 0f : MathF.Min(1f, 1.6f * (1f - d)) * (1f - (r * 0.4f));
                }

                Put(pixels, x, y, 1f, 0.78f, 0.42f, Math.Clamp(glow, 0f, 1f));
            }
        }

        return pixels;
    }

    private static float Radius(int x, int y)
    {
        var (u, v) = (((x + 0.5f) / Size * 2f) - 1f, ((y + 0.5f) / Size * 2f) - 1f);
        return MathF.Sqrt((u * u) + (v * v));
    }

    private static void Put(byte[] pixels, int x, int y, float r, float g, float b, float a)
    {
        var at = ((y * Size) + x) * 4;
        pixels[at] = ToByte(r);
        pixels[at + 1] = ToByte(g);
        pixels[at + 2] = ToByte(b);
        pixels[at + 3] = ToByte(a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
