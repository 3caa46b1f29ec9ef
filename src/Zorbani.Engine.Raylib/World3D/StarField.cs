using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>Fixed star directions (engine world space) with a brightness, a size in pixels and a tint, from a seed.</summary>
public sealed class StarField
{
    public StarField(int count, int seed)
    {
        var random = new Random(seed);
        Directions = new Vector3[count];
        Brightness = new float[count];
        Pixels = new float[count];
        Warmth = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Uniform on the sphere: uniform height, uniform angle round it.
            var y = ((float)random.NextDouble() * 2f) - 1f;
            var angle = (float)random.NextDouble() * MathF.Tau;
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
            Directions[i] = new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));

            // Many faint stars, a few bright ones.
            var t = (float)random.NextDouble();
            Brightness[i] = 0.25f + (0.75f * t * t * t);
            Pixels[i] = 1f + (1.6f * t * t);
            Warmth[i] = ((float)random.NextDouble() * 2f) - 1f;
        }
    }

    public int Count => Directions.Length;

    public Vector3[] Directions { get; }

    public float[] Brightness { get; }

    public float[] Pixels { get; }

    /// <summary>−1 blue-white … 1 yellow-white.</summary>
    public float[] Warmth { get; }
}
