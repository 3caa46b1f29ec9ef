using Raylib_cs;
using Zorbani.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Capture;

/// <summary>
/// PNG captures: the whole window as drawn so far this frame, and a transparent picture of anything drawn into
/// a render texture. raylib's own screenshot drops the folder of its path, so neither uses it.
/// </summary>
public static unsafe class PngCapture
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Writes the window to <paramref name="path"/>; call while drawing, before the frame ends.</summary>
    public static bool SaveWindow(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            return Export(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Draws <paramref name="draw"/> into a transparent <paramref name="width"/> × <paramref name="height"/> texture
    /// and writes it to <paramref name="path"/> with straight alpha. Colour blends premultiplied, so edges over the
    /// empty background keep their colour instead of darkening; the read-back is flipped (textures are bottom-up).
    /// </summary>
    public static bool SaveTransparent(string path, int width, int height, Action draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        var target = RL.LoadRenderTexture(width, height);
        if (!RL.IsRenderTextureValid(target))
        {
            return false;
        }

        try
        {
            RL.BeginTextureMode(target);
            RL.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            RL.BeginBlendMode(BlendMode.CustomSeparate);
            draw();
            RL.EndBlendMode();
            RL.EndTextureMode();

            var image = RL.LoadImageFromTexture(target.Texture);
            try
            {
                RL.ImageFlipVertical(ref image);
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Unpremultiply(new Span<byte>(image.Data, image.Width * image.Height * 4));
                return Export(image, path);
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            RL.UnloadRenderTexture(target);
        }
    }

    /// <summary>Premultiplied RGBA bytes to straight alpha, in place.</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                rgba[i + c] = (byte)Math.Min(255, ((rgba[i + c] * 255) + (a / 2)) / a);
            }
        }
    }

    private static bool Export(Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (image.Data is not null && RL.ExportImage(image, full))
            {
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Capture {path} could not be written: {e.Message}");
            return false;
        }

        Log.Error($"Capture {path} could not be written");
        return false;
    }
}
