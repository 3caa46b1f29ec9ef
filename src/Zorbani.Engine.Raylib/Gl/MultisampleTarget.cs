using Raylib_cs;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Window;

namespace Zorbani.Engine.Raylib.Gl;

/// <summary>
/// The world's 4× multisampled framebuffer: the 3D scene is drawn into it and resolved into the window's canvas
/// area, so the HUD drawn after it stays unsampled and a capture reads what is shown. Made at the window's size,
/// anew when that changes; when it cannot be made, the world is drawn straight into the window from then on.
/// </summary>
public sealed class MultisampleTarget : IDisposable
{
    private const int Samples = 4;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private uint framebuffer;
    private uint color;
    private uint depth;
    private int width;
    private int height;
    private bool failed;

    private MultisampleTarget()
    {
    }

    /// <summary>
    /// Reads the renderer of the open window and chooses (see <see cref="WorldAntialiasing"/>); logs the choice.
    /// Null for the plain path. <paramref name="allowed"/> false keeps it plain whatever the renderer.
    /// </summary>
    public static MultisampleTarget? Choose(bool allowed = true)
    {
        var forced = allowed ? Environment.GetEnvironmentVariable("ZORBANI_MSAA") : "0";
        var (multisample, reason) = WorldAntialiasing.Choose(forced, SystemGl.Renderer());
        Log.Info($"World antialiasing: {reason}");
        return multisample ? new MultisampleTarget() : null;
    }

    /// <summary>Binds the target, cleared to <paramref name="clear"/>; false (the window stays bound) when it cannot be made.</summary>
    public bool Begin(int targetWidth, int targetHeight, Color clear)
    {
        if (failed || targetWidth <= 0 || targetHeight <= 0)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        if (framebuffer == 0 || targetWidth != width || targetHeight != height)
        {
            Release();
            if (!Make(targetWidth, targetHeight))
            {
                Release();
                failed = true;
                Log.Warning("World antialiasing: the multisampled framebuffer could not be made; drawn plain");
                return false;
            }
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
        Rlgl.ClearScreenBuffers();
        return true;
    }

    /// <summary>Resolves the canvas area into the window and binds the window again, for the HUD.</summary>
    public void Resolve(Letterbox area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var y = height - area.Y - area.Height;
        SystemGl.BlitColor(area.X, y, area.Width, area.Height);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => Release();

    private bool Make(int w, int h)
    {
        (width, height) = (w, h);
        color = SystemGl.MultisampledRenderbuffer(Samples, Rgba8, w, h);
        depth = SystemGl.MultisampledRenderbuffer(Samples, Depth24, w, h);
        if (color == 0 || depth == 0)
        {
            return false;
        }

        framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return false;
        }

        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        return Rlgl.FramebufferComplete(framebuffer);
    }

    // raylib's unload deletes the framebuffer with its depth attachment; deleting a deleted name again does nothing.
    private void Release()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }

        SystemGl.DeleteRenderbuffer(depth);
        SystemGl.DeleteRenderbuffer(color);
        (framebuffer, color, depth) = (0, 0, 0);
    }
}
