namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// A small tiling texture of grain the surface shader lays over the planet many times over, so the ground keeps
/// detail when the camera is close and the map itself is magnified: red a fine grain, green a coarser mottle
/// (value noise on lattices that wrap at the texture's edge, so the tiles meet without a seam).
/// </summary>
public static class DetailNoise
{
    public const int Size = 256;

    /// <summary>RGBA8 pixels, <see cref="Size"/> square.</summary>
    public static byte[] Bake()
    {
        var fine = new Lattice(32, 7);
        var finer = new Lattice(64, 11);
        var coarse = new Lattice(8, 13);
        var mid = new Lattice(16, 17);
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (u, v) = (x / (float)Size, y / (float)Size);
                var grain = (0.6f * fine.At(u, v)) + (0.4f * finer.At(u, v));
                var mottle = (0.65f * coarse.At(u, v)) + (0.35f * mid.At(u, v));
                var at = ((y * Size) + x) * 4;
                pixels[at] = ToByte(grain);
                pixels[at + 1] = ToByte(mottle);
                pixels[at + 2] = 128;
                pixels[at + 3] = 255;
            }
        }

        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Values in 0…1 on an n × n lattice that wraps, blended smoothly between lattice points.
    private sealed class Lattice
    {
        private readonly int n;
        private readonly float[] values;

        public Lattice(int n, int seed)
        {
            this.n = n;
            var random = new Random(seed);
            values = new float[n * n];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = (float)random.NextDouble();
            }
        }

        public float At(float u, float v)
        {
            var (x, y) = (u * n, v * n);
            var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
            var (tx, ty) = (Fade(x - x0), Fade(y - y0));
            var a = Lerp(Value(x0, y0), Value(x0 + 1, y0), tx);
            var b = Lerp(Value(x0, y0 + 1), Value(x0 + 1, y0 + 1), tx);
            return Lerp(a, b, ty);
        }

        private float Value(int x, int y) => values[(((y % n) + n) % n * n) + (((x % n) + n) % n)];

        private static float Fade(float t) => t * t * (3f - (2f * t));

        private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
    }
}
