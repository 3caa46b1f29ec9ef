using System.Numerics;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// One square cell of the sprite atlas to paint an icon into, <see cref="Size"/> pixels a side, y down: shapes given
/// by signed distances (<see cref="Sdf"/>, negative inside, in pixels) composited in the order they are filled.
/// Keep a few pixels clear at the edge, so the mipmaps do not bleed into the next cell.
/// </summary>
public sealed class IconCanvas
{
    public const int Size = SpriteAtlas.Cell;

    private readonly Raster raster;
    private readonly int x;
    private readonly int y;

    internal IconCanvas(Raster raster, int x, int y)
    {
        this.raster = raster;
        this.x = x;
        this.y = y;
    }

    /// <summary>Composites straight-alpha <paramref name="color"/> where the shape covers the cell, its edge softened over <paramref name="softness"/> pixels.</summary>
    public void Fill(Func<Vector2, float> distance, Vector4 color, float softness = 1f) => raster.Fill(x, y, Size, distance, color, softness);
}
