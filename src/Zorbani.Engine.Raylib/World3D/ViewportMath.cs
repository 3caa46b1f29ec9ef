using Raylib_cs;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>A canvas area in window pixels (top-left origin) as an OpenGL viewport and scissor box (bottom-left origin).</summary>
public readonly record struct GlBox(int X, int Y, int Width, int Height)
{
    public static GlBox FromWindow(Rectangle area, int targetHeight)
    {
        var left = (int)MathF.Round(area.X);
        var top = (int)MathF.Round(area.Y);
        var right = (int)MathF.Round(area.X + area.Width);
        var bottom = (int)MathF.Round(area.Y + area.Height);
        return new GlBox(left, targetHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public float Aspect => Height > 0 ? Width / (float)Height : 1f;
}
