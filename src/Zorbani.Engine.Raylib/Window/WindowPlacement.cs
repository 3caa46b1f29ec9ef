namespace Zorbani.Engine.Raylib.Window;

/// <summary>Where the window was and how large (its windowed size, also while full screen), and whether it filled the screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    private const float MonitorShare = 0.9f;

    /// <summary>
    /// This placement made to fit a monitor at (<paramref name="monitorX"/>, <paramref name="monitorY"/>) of the
    /// given size: shrunk, keeping its shape, to 90 % of the monitor when it is larger (a smaller screen since: room
    /// is left for the title bar and the task bar), never below <paramref name="minWidth"/> ×
    /// <paramref name="minHeight"/>, and moved wholly onto the monitor. A monitor of unknown size (0) only keeps the
    /// minimum.
    /// </summary>
    public WindowPlacement FitTo(int monitorX, int monitorY, int monitorWidth, int monitorHeight, int minWidth, int minHeight)
    {
        var (width, height) = (Math.Max(Width, minWidth), Math.Max(Height, minHeight));
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return this with { Width = width, Height = height };
        }

        if (width > monitorWidth || height > monitorHeight)
        {
            var scale = Math.Min(monitorWidth * MonitorShare / width, monitorHeight * MonitorShare / height);
            (width, height) = (Math.Max(minWidth, (int)MathF.Round(width * scale)), Math.Max(minHeight, (int)MathF.Round(height * scale)));
        }

        var x = Math.Clamp(X, monitorX, Math.Max(monitorX, monitorX + monitorWidth - width));
        var y = Math.Clamp(Y, monitorY, Math.Max(monitorY, monitorY + monitorHeight - height));
        return new WindowPlacement(x, y, width, height, Fullscreen);
    }
}
