using System.Numerics;

namespace Zorbani.Engine.Raylib.Window;

/// <summary>
/// The canvas area inside the window: the largest rectangle of the canvas aspect, centred, in window pixels
/// (top-left origin, as raylib draws). The engine's screen is this area with its origin at the bottom-left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The aspect of the 720 × 1280 reference canvas.</summary>
    public const float CanvasAspect = 720f / 1280f;

    /// <summary>Fits the canvas aspect into a window; an empty window gives an empty area.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect = CanvasAspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || !(aspect > 0f))
        {
            return default;
        }

        if (windowWidth > windowHeight * aspect)
        {
            var width = Math.Clamp((int)MathF.Round(windowHeight * aspect), 1, windowWidth);
            return new Letterbox((windowWidth - width) / 2, 0, width, windowHeight);
        }

        var height = Math.Clamp((int)MathF.Round(windowWidth / aspect), 1, windowHeight);
        return new Letterbox(0, (windowHeight - height) / 2, windowWidth, height);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>A window point (top-left origin) as a screen point: pixels from the area's bottom-left corner.</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>A screen point (bottom-left origin of the area) as a window point.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(X + screen.X, Y + Height - screen.Y);
}
