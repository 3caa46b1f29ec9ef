using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>A model's raylib model matrix for the frame, with the world centre and radius of the sphere round its bounds.</summary>
public readonly record struct ModelPose(Matrix4x4 Draw, Vector3 Centre, float Radius)
{
    public static ModelPose Of(Model model, in Matrix4x4 localToWorld)
    {
        ArgumentNullException.ThrowIfNull(model);
        var centre = Vector3.Transform((model.Min + model.Max) * 0.5f, localToWorld);
        var half = (model.Max - model.Min) * 0.5f;
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length();
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length();
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length();
        var radius = (half * new Vector3(x, y, z)).Length();
        return new ModelPose(RaylibSpace.Model(localToWorld), centre, radius);
    }
}
