using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorbani.Engine.Raylib.Gl;

/// <summary>
/// The few OpenGL calls raylib does not export, looked up in the system's OpenGL library. Where there is none,
/// <see cref="Flush"/> only sends raylib's batch and <see cref="CanSwizzle"/> is false, so callers keep their
/// plain path.
/// </summary>
internal static unsafe partial class SystemGl
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;
    private const int MaxLevel = 0x813D;

    private static readonly nint Library;
    private static readonly delegate* unmanaged<void> GlFlush;
    private static readonly delegate* unmanaged<int, int, int, void> GlTexParameteri;

    static SystemGl()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) &&
                NativeLibrary.TryGetExport(library, "glFlush", out var flush) &&
                NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter))
            {
                Library = library;
                GlFlush = (delegate* unmanaged<void>)flush;
                GlTexParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
                return;
            }
        }
    }

    public static bool CanSwizzle => GlTexParameteri is not null;

    /// <summary>
    /// Sends what is queued to the renderer. A software rasteriser (Mesa's llvmpipe) starts shading only on a
    /// flush, so without one mid-frame it idles while the frame is submitted and the main thread idles while it
    /// shades; flushed early, the two overlap. On a GPU it is cheap.
    /// </summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush is not null)
        {
            GlFlush();
        }
    }

    /// <summary>
    /// Makes a texture complete with fewer levels than down to 1 × 1 (block-compressed chains end at 4 × 4); false
    /// when the call is not there, and the texture then samples black.
    /// </summary>
    public static bool LimitMipLevels(uint texture, int levels)
    {
        if (GlTexParameteri is null)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture);
        GlTexParameteri(Texture2D, MaxLevel, levels - 1);
        Rlgl.DisableTexture();
        return true;
    }

    /// <summary>Makes a one-channel texture read as white with its channel as alpha (a coverage mask).</summary>
    public static void SwizzleCoverageAsAlpha(uint texture)
    {
        if (GlTexParameteri is null)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture);
        GlTexParameteri(Texture2D, SwizzleR, One);
        GlTexParameteri(Texture2D, SwizzleG, One);
        GlTexParameteri(Texture2D, SwizzleB, One);
        GlTexParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }
}
