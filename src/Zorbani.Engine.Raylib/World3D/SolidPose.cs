using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// A primitive's raylib model matrix for the frame, with its world centre, its largest world extent, the radius of
/// a sphere round its unit box (for culling) and, for a sphere primitive, the radius of the ball inside it.
/// </summary>
public readonly record struct SolidPose(Matrix4x4 Model, Vector3 Centre, float Extent, float Radius, float InnerRadius)
{
    public static SolidPose Of(PrimitiveRenderer renderer) => Of(renderer.Size, renderer.Transform.LocalToWorldMatrix);

    /// <summary>The unit mesh scaled to <paramref name="size"/> in the object's space, then placed in the world.</summary>
    public static SolidPose Of(Vector3 size, in Matrix4x4 localToWorld)
    {
        var world = Matrix4x4.CreateScale(size) * localToWorld;
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var (lx, ly, lz) = (x.Length(), y.Length(), z.Length());

        // The farthest corner of the unit box, whatever the rotation, scale or shear.
        var corner = MathF.Max(MathF.Max((x + y + z).Length(), (x + y - z).Length()), MathF.Max((x - y + z).Length(), (x - y - z).Length()));
        return new SolidPose(
            RaylibSpace.Model(world),
            world.Translation,
            MathF.Max(lx, MathF.Max(ly, lz)),
            corner * 0.5f,
            MathF.Min(lx, MathF.Min(ly, lz)) * 0.5f);
    }
}
