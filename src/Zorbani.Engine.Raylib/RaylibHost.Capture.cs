using Zorbani.Engine.Backend;
using Zorbani.Engine.Raylib.Capture;

namespace Zorbani.Engine.Raylib;

public sealed partial class RaylibHost
{
    private WindowCapture? capture;

    /// <summary>True between the frame's BeginDrawing and EndDrawing: the back buffer holds this frame's picture.</summary>
    public bool IsDrawing { get; private set; }

    /// <summary>The game's capture seam in this window (pass it as the host's capture).</summary>
    public ICapture GameCapture => capture ??= new WindowCapture(this);
}
