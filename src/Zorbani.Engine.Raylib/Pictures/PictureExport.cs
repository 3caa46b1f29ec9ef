using Raylib_cs;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.UI;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>Writes a registered picture to a PNG at its own size, transparent where it is (an application icon).</summary>
public static class PictureExport
{
    /// <summary>False when no picture has that name or the file cannot be written. Needs the window, outside a frame.</summary>
    public static bool Save(SpritePictures pictures, string name, string path)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        if (!pictures.TryGet(name, out var texture))
        {
            return false;
        }

        return PngCapture.SaveTransparent(path, texture.Width, texture.Height, () => RL.DrawTexture(texture, 0, 0, Color.White));
    }
}
