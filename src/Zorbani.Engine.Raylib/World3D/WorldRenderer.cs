using Raylib_cs;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>Draws the host's 3D scene into the canvas viewport; a placeholder until the scene drawing lands.</summary>
public sealed class WorldRenderer : IDisposable
{
    public void Draw(GameHost host, Rectangle viewport)
    {
    }

    public void Dispose()
    {
    }
}
