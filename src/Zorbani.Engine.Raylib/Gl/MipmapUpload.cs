using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Gl;

/// <summary>
/// Uploads RGBA8 pixels with their mipmap chain averaged on the CPU (a 2×2 box, as the driver's own would): on
/// Mesa's software renderer generating mipmaps on the GPU costs a draw per level and, the first time, compiling
/// its shaders, which at start-up came to tens of milliseconds a texture.
/// </summary>
internal static unsafe class MipmapUpload
{
    /// <summary>The texture (id 0 when the upload failed); <paramref name="rgba"/> must hold width × height × 4 bytes.</summary>
    public static Texture2D Load(ReadOnlySpan<byte> rgba, int width, int height) => LoadChain(Chain(rgba, width, height), width, height);

    /// <summary>Bytes of the whole chain of a width × height RGBA8 image, level 0 first.</summary>
    public static long ChainLength(int width, int height)
    {
        var total = (long)width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += (long)w * h * 4;
        }

        return total;
    }

    /// <summary>The image followed by each smaller level down to 1 × 1; needs no window, so it can run on a worker thread.</summary>
    public static byte[] Chain(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var chain = GC.AllocateUninitializedArray<byte>((int)ChainLength(width, height));
        rgba.CopyTo(chain);
        fixed (byte* start = chain)
        {
            var source = start;
            for (int w = width, h = height; w > 1 || h > 1;)
            {
                var nw = Math.Max(1, w / 2);
                var nh = Math.Max(1, h / 2);
                var target = source + ((long)w * h * 4);
                Halve(source, w, h, target, nw, nh);
                source = target;
                (w, h) = (nw, nh);
            }
        }

        return chain;
    }

    /// <summary>Uploads a chain made by <see cref="Chain"/>; id 0 when its length does not fit the size or the upload fails.</summary>
    public static Texture2D LoadChain(byte[] chain, int width, int height)
    {
        if (chain.Length != ChainLength(width, height))
        {
            return default;
        }

        var levels = LevelCount(width, height);
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(image);
        }
    }

    /// <summary>Levels of the whole chain of a width × height image, down to 1 × 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }

        return levels;
    }

    private static void Halve(byte* source, int w, int h, byte* target, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = Math.Min((y * 2) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                var a = source + (((y0 * w) + x0) * 4);
                var b = source + (((y0 * w) + x1) * 4);
                var c = source + (((y1 * w) + x0) * 4);
                var d = source + (((y1 * w) + x1) * 4);
                var t = target + (((y * nw) + x) * 4);
                for (var k = 0; k < 4; k++)
                {
                    t[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
                }
            }
        }
    }
}
