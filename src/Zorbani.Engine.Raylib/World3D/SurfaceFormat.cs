using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// How a procedural map is kept on the GPU, mipmaps included, made on a worker. A software renderer keeps textures
/// in the process's memory, so a surface's colour and height field go in BC3, a quarter of RGBA8, and a cloud
/// layer's coverage, which the shader reads from red alone, in one byte a texel. A map whose size is not whole
/// blocks stays RGBA8.
/// </summary>
public enum SurfaceFormat
{
    Rgba,
    Bc3,
    Red,
}

public static class SurfaceFormats
{
    public static SurfaceFormat For(bool coverage, int width, int height) =>
        coverage ? SurfaceFormat.Red
        : width >= 4 && height >= 4 && width % 4 == 0 && height % 4 == 0 ? SurfaceFormat.Bc3
        : SurfaceFormat.Rgba;

    /// <summary>The bytes of a width × height map in the format.</summary>
    public static long Length(SurfaceFormat format, int width, int height) => format switch
    {
        SurfaceFormat.Red => MipmapUpload.ChainLength(width, height) / 4,
        SurfaceFormat.Bc3 => BlockLevels(width, height).Sum(l => (long)Bc3.Length(l.Width, l.Height)),
        _ => MipmapUpload.ChainLength(width, height),
    };

    /// <summary>An RGBA8 image in the format, mipmaps included.</summary>
    public static byte[] Encode(SurfaceFormat format, byte[] rgba, int width, int height)
    {
        var chain = MipmapUpload.Chain(rgba, width, height);
        switch (format)
        {
            case SurfaceFormat.Red:
                var red = GC.AllocateUninitializedArray<byte>(chain.Length / 4);
                for (var i = 0; i < red.Length; i++)
                {
                    red[i] = chain[i * 4];
                }

                return red;
            case SurfaceFormat.Bc3:
                var kept = GC.AllocateUninitializedArray<byte>((int)Length(format, width, height));
                int from = 0, to = 0;
                foreach (var (w, h) in BlockLevels(width, height))
                {
                    var blocks = Bc3.Encode(chain.AsSpan(from, w * h * 4), w, h);
                    blocks.CopyTo(kept, to);
                    from += w * h * 4;
                    to += blocks.Length;
                }

                return kept;
            default:
                return chain;
        }
    }

    /// <summary>The texture (id 0 when the upload failed); a renderer without BC3 gets the blocks decoded.</summary>
    public static Texture2D Upload(SurfaceFormat format, byte[] kept, int width, int height)
    {
        if (kept.Length != Length(format, width, height))
        {
            return default;
        }

        switch (format)
        {
            case SurfaceFormat.Red:
                return Load(kept, width, height, MipmapUpload.LevelCount(width, height), PixelFormat.UncompressedGrayscale);
            case SurfaceFormat.Bc3:
                var levels = BlockLevels(width, height).Count;
                var texture = Load(kept, width, height, levels, PixelFormat.CompressedDxt5Rgba);
                if (texture.Id != 0 && !SystemGl.LimitMipLevels(texture.Id, levels))
                {
                    RL.UnloadTexture(texture);
                    texture = default;
                }

                // Without BC3 (or a way to end its chain early): the first level decoded, with its full chain.
                return texture.Id != 0 ? texture : MipmapUpload.Load(Bc3.Decode(kept, width, height), width, height);
            default:
                return MipmapUpload.LoadChain(kept, width, height);
        }
    }

    // The mipmap levels made of whole blocks; the smaller ones are left out, so the texture's last level is the
    // smallest whole one.
    private static List<(int Width, int Height)> BlockLevels(int width, int height)
    {
        var levels = new List<(int, int)>();
        for (int w = width, h = height; w >= 4 && h >= 4 && w % 4 == 0 && h % 4 == 0; w /= 2, h /= 2)
        {
            levels.Add((w, h));
        }

        return levels;
    }

    private static unsafe Texture2D Load(byte[] data, int width, int height, int levels, PixelFormat format)
    {
        fixed (byte* pixels = data)
        {
            return RL.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = format });
        }
    }
}
