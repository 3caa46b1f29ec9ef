using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.World3D;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>
/// Photographs a host's 3D scene into straight-alpha RGBA pixels on a transparent background: drawn by the world
/// renderer into a render texture <see cref="Supersample"/> times larger, read back, flipped (textures are
/// bottom-up) and shrunk, so edges come out antialiased. Needs the window; call it outside a frame's drawing.
/// </summary>
public static unsafe class ScenePhotographer
{
    public const int Supersample = 2;

    /// <summary>The pixels of a <paramref name="size"/>-pixel square picture, rows top-down; null when no target could be made.</summary>
    public static byte[]? Photograph(WorldRenderer world, GameHost scene, int size)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(scene);
        var side = size * Supersample;
        if (size <= 0 || !RL.IsWindowReady())
        {
            return null;
        }

        var target = RL.LoadRenderTexture(side, side);
        if (!RL.IsRenderTextureValid(target))
        {
            return null;
        }

        try
        {
            RL.BeginTextureMode(target);
            RL.ClearBackground(new Color(0, 0, 0, 0));
            world.Draw(scene, new Rectangle(0, 0, side, side), side, side);
            RL.EndTextureMode();
            return ReadBack(target.Texture, side, size);
        }
        finally
        {
            RL.UnloadRenderTexture(target);
        }
    }

    private static byte[] ReadBack(Texture2D texture, int side, int size)
    {
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = RgbaPixels.Downsample(new ReadOnlySpan<byte>(image.Data, side * side * 4), side, side, Supersample);
            RgbaPixels.BleedEdges(pixels, size, size, rings: 8);
            return pixels;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
