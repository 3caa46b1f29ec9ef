namespace Zorbani.Engine.Raylib.Window;

/// <summary>The window's first size: portrait 9:16, scaled by the monitor's DPI, fitting the monitor.</summary>
public static class WindowSize
{
    public const int BaseWidth = 540;
    public const int BaseHeight = 960;

    // Room left for the title bar and the task bar.
    private const float MonitorShare = 0.9f;

    /// <summary>
    /// 540 × 960 logical pixels times <paramref name="dpiScale"/>, shrunk (keeping 9:16) to 90 % of the monitor;
    /// a monitor of unknown size (0) does not limit it. On a 1080p screen at scale 1 it is 540 × 960.
    /// </summary>
    public static (int Width, int Height) Default(float dpiScale, int monitorWidth, int monitorHeight)
    {
        var scale = float.IsFinite(dpiScale) && dpiScale > 0f ? dpiScale : 1f;
        var height = BaseHeight * scale;
        if (monitorHeight > 0)
        {
            height = MathF.Min(height, monitorHeight * MonitorShare);
        }

        if (monitorWidth > 0)
        {
            height = MathF.Min(height, monitorWidth * MonitorShare / Letterbox.CanvasAspect);
        }

        var h = Math.Max(320, (int)MathF.Round(height));
        return ((int)MathF.Round(h * Letterbox.CanvasAspect), h);
    }
}
