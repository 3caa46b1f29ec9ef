using System.Numerics;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>Bakes a registered procedural texture, a colour function on the unit sphere, into an equirectangular RGBA image.</summary>
public static class ProceduralTextures
{
    /// <summary>RGBA8 pixels of the map, row 0 at the north pole; rows are painted in parallel.</summary>
    public static byte[] Bake(Func<Vector3, EngineColor> sampler, int width, int height)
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
