namespace Zorbani.Engine.Raylib.Gl;

/// <summary>
/// Whether the 3D world is drawn 4× multisampled: yes on a graphics card, no on a software renderer, where
/// multisampling costs about two fifths of the frame for edges only a little smoother. ZORBANI_MSAA=0 or 1
/// forces either way; a renderer that cannot be read gets the plain path.
/// </summary>
public static class WorldAntialiasing
{
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "SwiftShader", "Software Rasterizer", "Software Renderer", "GDI Generic"];

    /// <summary>The choice for a ZORBANI_MSAA value and a renderer name, with the reason in words for the log.</summary>
    public static (bool Multisample, string Reason) Choose(string? forced, string? renderer)
    {
        switch (forced)
        {
            case "0":
                return (false, "drawn plain (ZORBANI_MSAA=0)");
            case "1":
                return (true, "4× multisampled (ZORBANI_MSAA=1)");
        }

        if (string.IsNullOrWhiteSpace(renderer))
        {
            return (false, "drawn plain (the renderer could not be read)");
        }

        return IsSoftware(renderer)
            ? (false, $"drawn plain on the software renderer {renderer}")
            : (true, $"4× multisampled on {renderer}");
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
