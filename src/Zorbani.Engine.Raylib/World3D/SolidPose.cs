using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>A primitive's raylib model matrix for the frame, with its world centre and largest world extent.</summary>
public readonly record struct SolidPose(Matrix4x4 Model, Vector3 Centre, float Extent)
{
    public static SolidPose Of(PrimitiveRenderer renderer) => Of(renderer.Size, renderer.Transform.LocalToWorldMatrix);

    /// <summary>The unit mesh scaled to <paramref name="size"/> in the object's space, then placed in the world.</summary>
    public static SolidPose Of(Vector3 size, in Matrix4x4 localToWorld)
    {
        var world = Matrix4x4.CreateScale(size) * localToWorld;
        var extent = MathF.Max(Row(world.M11, world.M12, world.M13), MathF.Max(Row(world.M21, world.M22, world.M23), Row(world.M31, world.M32, world.M33)));
        return new SolidPose(RaylibSpace.Model(world), world.Translation, extent);
    }

    private static float Row(float x, float y, float z) => MathF.Sqrt((x * x) + (y * y) + (z * z));
}
