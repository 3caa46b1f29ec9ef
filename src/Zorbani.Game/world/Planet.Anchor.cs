using System.Numerics;

namespace Zorbani.Game.World;

// The construction anchor's orientation, and the spin handed to the body so the anchor stays where the camera
// looks while a building is held.
public sealed partial class Planet
{
    /// <summary>Upright on the surface at the anchor, relative to the planet's root: the anchor's own rotation.</summary>
    public Quaternion DefaultConstructRotation => Upright(defaultConstructPos);

    /// <summary>The unit direction from the planet's centre to the anchor, in the world.</summary>
    public Vector3 AnchorDirection => Transform.TransformDirection(Direction(defaultConstructPos));

    /// <summary>
    /// Hands the root's spin over to its children, keeping every world pose: the root then stands unturned, so the
    /// anchor (relative to the root) is the same point in front of the camera however long the planet has spun.
    /// </summary>
    public void SettleSpin()
    {
        var spin = Transform.LocalRotation;
        if (spin == Quaternion.Identity)
        {
            return;
        }

        foreach (var child in Transform.Children)
        {
            child.LocalPosition = Vector3.Transform(child.LocalPosition, spin);
            child.LocalRotation = spin * child.LocalRotation;
        }

        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The rotation that stands a building upright (its y along the surface's normal) at a point of the surface.</summary>
    public static Quaternion Upright(Vector3 surfacePoint) => FromTo(Vector3.UnitY, Direction(surfacePoint));

    /// <summary>The shortest rotation taking direction <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var (a, b) = (Direction(from), Direction(to));
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-10f)
        {
            if (dot > 0f)
            {
                return Quaternion.Identity;
            }

            // Opposite: any axis at right angles will do.
            axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>
    /// A rotation taking direction <paramref name="from"/> to <paramref name="to"/> as a turn about <paramref name="up"/>
    /// followed by a tilt about a level axis, so that the poles lean neither left nor right of where they were.
    /// </summary>
    public static Quaternion LevelTurn(Vector3 from, Vector3 to, Vector3 up)
    {
        var axis = Direction(up);
        var (a, b) = (Level(from, axis), Level(to, axis));
        var yaw = a.LengthSquared() > 1e-6f && b.LengthSquared() > 1e-6f ? FromTo(a, b) : Quaternion.Identity;
        return FromTo(Vector3.Transform(from, yaw), to) * yaw;
    }

    private static Vector3 Level(Vector3 v, Vector3 up) => v - (up * Vector3.Dot(v, up));

    private static Vector3 Direction(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
}
