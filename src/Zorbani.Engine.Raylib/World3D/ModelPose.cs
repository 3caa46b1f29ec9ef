using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>A model's raylib model matrix for the frame, with the world centre and radius of the sphere round its bounds.</summary>
public readonly record struct ModelPose(Matrix4x4 Draw, Vector3 Centre, float Radius)
{
    /// <summary>Below this radius on screen, in pixels, a model is drawn lean.</summary>
    public const float LeanBelowPixels = 90f;

    /// <summary>Whether the model looks small from <paramref name="eye"/> through a view of that height and field.</summary>
    public bool SeenSmall(Vector3 eye, float tanHalfFov, float viewportHeight)
    {
        var distance = MathF.Max(Vector3.Distance(eye, Centre), 1e-3f);
        return Radius / (distance * tanHalfFov) * viewportHeight * 0.5f < LeanBelowPixels;
    }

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
