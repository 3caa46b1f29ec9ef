using System.Numerics;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The procedural textures a primitive renderer can name, each a colour function on the unit sphere baked once
/// into an equirectangular RGBA image. A planet surface may name the colour of the atmosphere glowing round a
/// sphere that wears it and the cloud layer drifting over it (a map of its own, at half the size).
/// </summary>
public static class ProceduralTextures
{
    public const int Width = 2048;
    public const int Height = 1024;

    /// <summary>The Earth surface; the planet layout names it.</summary>
    public const string Earth = "planet/earth";

    /// <summary>The Earth's clouds.</summary>
    public const string EarthClouds = "planet/earth/clouds";

    private static readonly Dictionary<string, Func<Vector3, EngineColor>> Samplers = new(StringComparer.Ordinal)
    {
        [Earth] = EarthSurface.Sample,
        [EarthClouds] = CloudCover.Sample,
    };

    private static readonly Dictionary<string, (int Width, int Height)> Sizes = new(StringComparer.Ordinal)
    {
        [EarthClouds] = (CloudCover.Width, CloudCover.Height),
    };

    private static readonly Dictionary<string, string> Clouds = new(StringComparer.Ordinal)
    {
        [Earth] = EarthClouds,
    };

    private static readonly Dictionary<string, EngineColor> Atmospheres = new(StringComparer.Ordinal)
    {
        [Earth] = new EngineColor(0.35f, 0.62f, 1f, 0.85f),
    };

    /// <summary>The registered names.</summary>
    public static IEnumerable<string> Names => Samplers.Keys;

    public static bool TryGet(string? name, out Func<Vector3, EngineColor> sampler)
    {
        if (name is not null && Samplers.TryGetValue(name, out var found))
        {
            sampler = found;
            return true;
        }

        sampler = static _ => EngineColor.White;
        return false;
    }

    /// <summary>The width and height a texture is baked at.</summary>
    public static (int Width, int Height) SizeOf(string name) => Sizes.TryGetValue(name, out var size) ? size : (Width, Height);

    /// <summary>The cloud layer over a surface, if it has one.</summary>
    public static bool TryGetClouds(string? name, out string clouds)
    {
        clouds = string.Empty;
        return name is not null && Clouds.TryGetValue(name, out clouds!);
    }

    /// <summary>The glow round a sphere wearing the texture, if it has one; alpha is its strength.</summary>
    public static bool TryGetAtmosphere(string? name, out EngineColor glow)
    {
        glow = EngineColor.Clear;
        return name is not null && Atmospheres.TryGetValue(name, out glow);
    }

    /// <summary>RGBA8 pixels of the map, row 0 at the north pole; rows are painted in parallel.</summary>
    public static byte[] Bake(Func<Vector3, EngineColor> sampler, int width = Width, int height = Height)
    {
        if (width <= 0 || height <= 0)
        {
            return [];
        }

        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var c = sampler(EquirectMap.PixelDirection(x, y, width, height));
                var at = ((y * width) + x) * 4;
                pixels[at] = ToByte(c.r);
                pixels[at + 1] = ToByte(c.g);
                pixels[at + 2] = ToByte(c.b);
                pixels[at + 3] = ToByte(c.a);
            }
        });
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
