using System.Runtime.InteropServices;

namespace Zorbani.Engine.Raylib.Gl;

internal static unsafe partial class SystemGl
{
    private const int RendererName = 0x1F01;
    private const uint RenderbufferTarget = 0x8D41;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    /// <summary>The renderer's name (GL_RENDERER), e.g. "llvmpipe (LLVM 19.1.7, 256 bits)"; null without a context or library.</summary>
    public static string? Renderer()
    {
        if (Library == 0 || !NativeLibrary.TryGetExport(Library, "glGetString", out var getString))
        {
            return null;
        }

        var name = ((delegate* unmanaged<int, byte*>)getString)(RendererName);
        return name is null ? null : Marshal.PtrToStringUTF8((nint)name);
    }

    /// <summary>
    /// Makes a multisampled renderbuffer; 0 when the calls are missing (GL 3.0, looked up on first use, once a
    /// context is current, as Windows needs) or the storage fails.
    /// </summary>
    public static uint MultisampledRenderbuffer(int samples, uint format, int width, int height)
    {
        if (!Gl3.Present)
        {
            return 0;
        }

        while (Gl3.GetError() != 0)
        {
        }

        uint id = 0;
        Gl3.GenRenderbuffers(1, &id);
        Gl3.BindRenderbuffer(RenderbufferTarget, id);
        Gl3.RenderbufferStorageMultisample(RenderbufferTarget, samples, format, width, height);
        Gl3.BindRenderbuffer(RenderbufferTarget, 0);
        if (Gl3.GetError() == 0)
        {
            return id;
        }

        DeleteRenderbuffer(id);
        return 0;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0 && Gl3.Present)
        {
            Gl3.DeleteRenderbuffers(1, &id);
        }
    }

    /// <summary>Copies a rectangle from the read framebuffer to the same place in the draw framebuffer (resolving samples).</summary>
    public static void BlitColor(int x, int y, int width, int height)
    {
        if (Gl3.Present)
        {
            Gl3.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit, Nearest);
        }
    }

    // Newer entry points come through the platform's lookup (glXGetProcAddressARB, wglGetProcAddress); the
    // library's own exports serve where there is none (macOS) or it knows no such name.
    private static nint Proc(string name)
    {
        if (Library == 0)
        {
            return 0;
        }

        var lookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (NativeLibrary.TryGetExport(Library, lookup, out var getProc))
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
            {
                var found = ((delegate* unmanaged<byte*, nint>)getProc)(p);
                // wglGetProcAddress answers 1, 2, 3 or -1 for some names it does not have.
                if (found is not (0 or 1 or 2 or 3 or -1))
                {
                    return found;
                }
            }
        }

        return NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;
    }

    // Looked up on first use: wglGetProcAddress needs a current context.
    private static class Gl3
    {
        public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glGenRenderbuffers");
        public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glDeleteRenderbuffers");
        public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Proc("glBindRenderbuffer");
        public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
            (delegate* unmanaged<uint, int, uint, int, int, void>)Proc("glRenderbufferStorageMultisample");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Proc("glBlitFramebuffer");
        public static readonly delegate* unmanaged<uint> GetError = (delegate* unmanaged<uint>)Proc("glGetError");

        public static bool Present => GenRenderbuffers is not null && DeleteRenderbuffers is not null && BindRenderbuffer is not null &&
            RenderbufferStorageMultisample is not null && BlitFramebuffer is not null && GetError is not null;
    }
}
