namespace Zorbani.Engine.Raylib;

/// <summary>Where the window was and how large (its windowed size, also while full screen), and whether it filled the screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>
    /// This placement made to fit a monitor at (<paramref name="monitorX"/>, <paramref name="monitorY"/>) of the
    /// given size: shrunk, keeping its shape, when it is larger than the monitor (a smaller screen since), never
    /// below <paramref name="minWidth"/> × <paramref name="minHeight"/>, and moved wholly onto the monitor. A
    /// monitor of unknown size (0) only keeps the minimum.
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
            var scale = Math.Min((float)monitorWidth / width, (float)monitorHeight / height);
            (width, height) = (Math.Max(minWidth, (int)(width * scale)), Math.Max(minHeight, (int)(height * scale)));
        }

        var x = Math.Clamp(X, monitorX, Math.Max(monitorX, monitorX + monitorWidth - width));
        var y = Math.Clamp(Y, monitorY, Math.Max(monitorY, monitorY + monitorHeight - height));
        return new WindowPlacement(x, y, width, height, Fullscreen);
    }
}
