using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Hands the commands queued so far to the renderer (glFlush) in the middle of a frame. A software rasteriser
/// (Mesa's llvmpipe) starts shading only when commands are flushed, so without this it idles while the frame is
/// submitted and the main thread idles while it shades; flushed early, the two overlap. On a GPU it is cheap.
/// raylib does not export glFlush, so it is looked up in the system's OpenGL library; where there is none, this
/// does nothing.
/// </summary>
internal static unsafe class GpuFlush
{
    private static readonly delegate* unmanaged<void> GlFlush = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush is not null)
        {
            GlFlush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
