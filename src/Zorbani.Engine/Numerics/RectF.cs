/*
 * Derives corners, centre and overlap from a stored corner and size; edges count as inside, and
 * the maths expects Width and Height not to be negative.
 */
using System.Numerics;

namespace Zorbani.Engine.Numerics;

/// <summary>An axis-aligned rectangle: position of the lower-left corner and size (y up).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>
    /// Rectangles that are apart give size zero: x spans 0…2 and 5…6 yield X 5 and Width max(0, 2 -
    /// 5) = 0.
    /// </summary>
    public RectF Intersect(RectF other)
    {
        var x0 = MathF.Max(X, other.X);
        var y0 = MathF.Max(Y, other.Y);
        var x1 = MathF.Min(XMax, other.XMax);
        var y1 = MathF.Min(YMax, other.YMax);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
