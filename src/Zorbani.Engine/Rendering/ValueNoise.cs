using System.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// Seeded 3D value noise on an integer lattice with quintic blending, and its fractal sum. Sampled on the unit
/// sphere it has no seam and no pole pinch, which is why the planet's texture is painted in 3D.
/// </summary>
public sealed class ValueNoise
{
    private const int Size = 256;
    private readonly byte[] permutation = new byte[Size * 2];
    private readonly float[] values = new float[Size];

    public ValueNoise(int seed)
    {
        var random = new Random(seed);
        var order = new byte[Size];
        for (var i = 0; i < Size; i++)
        {
            order[i] = (byte)i;
            values[i] = ((float)random.NextDouble() * 2f) - 1f;
        }

        random.Shuffle(order);
        for (var i = 0; i < permutation.Length; i++)
        {
            permutation[i] = order[i % Size];
        }
    }

    /// <summary>Noise in −1…1, smooth, equal to a lattice value at integer points.</summary>
    public float Sample(Vector3 p)
    {
        var fx = MathF.Floor(p.X);
        var fy = MathF.Floor(p.Y);
        var fz = MathF.Floor(p.Z);
        var x = (int)fx & (Size - 1);
        var y = (int)fy & (Size - 1);
        var z = (int)fz & (Size - 1);
        var tx = Fade(p.X - fx);
        var ty = Fade(p.Y - fy);
        var tz = Fade(p.Z - fz);

        var x0 = Lerp(Corner(x, y, z), Corner(x + 1, y, z), tx);
        var x1 = Lerp(Corner(x, y + 1, z), Corner(x + 1, y + 1, z), tx);
        var x2 = Lerp(Corner(x, y, z + 1), Corner(x + 1, y, z + 1), tx);
        var x3 = Lerp(Corner(x, y + 1, z + 1), Corner(x + 1, y + 1, z + 1), tx);
        return Lerp(Lerp(x0, x1, ty), Lerp(x2, x3, ty), tz);
    }

    /// <summary>Octaves of doubling frequency and halving weight, normalised back to about −1…1.</summary>
    public float Fractal(Vector3 p, int octaves)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Sample(p) * weight;
            total += weight;
            weight *= 0.5f;
            p = (p * 2.03f) + new Vector3(17.1f, 3.7f, 11.3f);
        }

        return total > 0f ? sum / total : 0f;
    }

    private float Corner(int x, int y, int z) =>
        values[permutation[permutation[permutation[x & (Size - 1)] + (y & (Size - 1))] + (z & (Size - 1))]];

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
