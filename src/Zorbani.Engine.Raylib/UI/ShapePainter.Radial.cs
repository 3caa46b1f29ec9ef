using System.Numerics;
using Raylib_cs;

namespace Zorbani.Engine.Raylib.UI;

internal sealed unsafe partial class ShapePainter
{
    private const int RadialSegments = 48;

    /// <summary>
    /// A radial fill of <paramref name="dest"/>: the share <paramref name="amount"/> of a full turn, from the bottom,
    /// clockwise (the usual engines' default), cut from <paramref name="cell"/> or, without one, solid.
    /// </summary>
    public void RadialFill(Rectangle dest, float amount, AtlasCell? cell, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || dest.Width <= 0f || dest.Height <= 0f)
        {
            return;
        }

        var (sx, sy) = SpriteAtlas.Origin(cell ?? AtlasCell.Disc);
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;
        var half = new Vector2(dest.Width, dest.Height) * 0.5f;
        var centre = new Vector2(dest.X, dest.Y) + half;
        var steps = Math.Max(1, (int)MathF.Ceiling(amount * RadialSegments));

        var texture = cell is null ? atlas.Id : icons.Id;
        var previous = Edge(0f, half);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(MathF.Tau * amount * i / steps, half);
            batch.Add(texture, Corner(Vector2.Zero), Corner(next), Corner(previous));
            previous = next;
        }

        UiVertex Corner(Vector2 offset)
        {
            // Without a cell the disc's solid centre texel colours the whole fan.
            var t = cell is null ? new Vector2(0.5f) : (offset + half) / (half * 2f);
            return new UiVertex(centre.X + offset.X, centre.Y + offset.Y, (sx + (t.X * SpriteAtlas.Cell)) * iw, (sy + (t.Y * SpriteAtlas.Cell)) * ih, color);
        }
    }

    /// <summary>Where the ray at <paramref name="angle"/> (clockwise from straight down) leaves the half-size box.</summary>
    private static Vector2 Edge(float angle, Vector2 half)
    {
        var d = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }
}
