using Zorbani.Engine.Backend;

namespace Zorbani.Engine.Raylib.Window;

/// <summary>The engine's screen on the desktop: the letterboxed canvas area of the window, in pixels.</summary>
public sealed class RaylibScreen : IScreen
{
    public Letterbox Area { get; private set; } = Letterbox.Fit(720, 1280);

    public int Width => Area.Width;

    public int Height => Area.Height;

    /// <summary>
    /// Refits the area to the window; whether it changed. An empty window (minimised) keeps the last area, so the
    /// layout does not collapse while nobody sees it.
    /// </summary>
    public bool Update(int windowWidth, int windowHeight)
    {
        var area = Letterbox.Fit(windowWidth, windowHeight);
        if (area.IsEmpty || area == Area)
        {
            return false;
        }

        Area = area;
        return true;
    }
}
