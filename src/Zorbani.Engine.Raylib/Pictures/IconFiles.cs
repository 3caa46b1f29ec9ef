using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>Icons handed to the window and written as PNG files, from straight-alpha RGBA squares.</summary>
public static unsafe class IconFiles
{
    /// <summary>Sets the window's icons (X11 keeps them in _NET_WM_ICON); needs the window.</summary>
    public static void SetWindowIcons(IReadOnlyList<byte[]> icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        var handles = new System.Runtime.InteropServices.GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (var i = 0; i < icons.Count; i++)
            {
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(icons[i], System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = Square(handles[i].AddrOfPinnedObject(), icons[i].Length);
            }

            // GLFW copies the pixels before it returns.
            fixed (Image* first = images)
            {
                RL.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var handle in handles)
            {
                if (handle.IsAllocated)
                {
                    handle.Free();
                }
            }
        }
    }

    /// <summary>Writes one icon as a PNG; false when it cannot be written.</summary>
    public static bool Write(string path, byte[] icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        fixed (byte* pixels = icon)
        {
            return RL.ExportImage(Square((nint)pixels, icon.Length), path);
        }
    }

    private static Image Square(nint pixels, int length)
    {
        var side = (int)Math.Sqrt(length / 4);
        return new Image { Data = (void*)pixels, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }
}
