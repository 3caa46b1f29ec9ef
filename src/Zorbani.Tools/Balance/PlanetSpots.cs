using System.Numerics;

namespace Zorbani.Tools.Balance;

/// <summary>
/// Building spots spread evenly over the planet (a Fibonacci lattice of directions from its centre), and the turn
/// of the planet's body that brings a spot under the construction anchor.
/// </summary>
internal sealed class PlanetSpots
{
    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    private readonly Vector3[] directions;
    private int next;

    public PlanetSpots(int count)
    {
        directions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var y = 1f - (2f * (i + 0.5f) / count);
            var ring = MathF.Sqrt(1f - (y * y));
            var angle = GoldenAngle * i;
            directions[i] = new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
        }
    }

    /// <summary>Spots not handed out yet.</summary>
    public int Left => directions.Length - next;

    /// <summary>
    /// The body's rotation, relative to the planet's root, that puts the next spot under the anchor. Each spot is
    /// handed out once, whether a building ends up on it or not.
    /// </summary>
    public Quaternion NextTurn(Vector3 anchor) => FromTo(directions[next++], Vector3.Normalize(anchor));

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-8f)
        {
            // Already there, or straight opposite: any axis across the direction serves for the half turn.
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Perpendicular(from), MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.X) < 0.9f ? Vector3.Cross(v, Vector3.UnitX) : Vector3.Cross(v, Vector3.UnitY));
}
