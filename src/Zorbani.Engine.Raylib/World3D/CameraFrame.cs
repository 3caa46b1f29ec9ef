using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// What a camera pass needs of its camera, read once per pass: the raylib-space position and axes (billboards,
/// lighting), and the engine-space view volume (culling).
/// </summary>
public readonly record struct CameraFrame(
    Vector3 Position,
    Vector3 Right,
    Vector3 Up,
    Vector3 Forward,
    Vector3 Eye,
    Matrix4x4 WorldToCamera,
    float FieldOfView,
    float TanHalfFov,
    float Aspect,
    float Near,
    float Far,
    float ViewportHeight)
{
    public static CameraFrame Of(Camera camera, float aspect, float viewportHeight)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var (near, far) = RaylibSpace.Clips(camera.NearClip, camera.FarClip);
        return new CameraFrame(
            RaylibSpace.ToRaylib(eye),
            RaylibSpace.ToRaylib(t.Right),
            RaylibSpace.ToRaylib(t.Up),
            RaylibSpace.ToRaylib(t.Forward),
            eye,
            camera.WorldToCameraMatrix,
            camera.FieldOfView,
            RaylibSpace.TanHalfFov(camera.FieldOfView),
            aspect,
            near,
            far,
            viewportHeight);
    }

    public bool Sees(in SolidPose pose) => Sees(pose.Centre, pose.Radius);

    /// <summary>Whether a sphere in the engine's world may show in the view.</summary>
    public bool Sees(Vector3 centre, float radius) =>
        !Visibility.OutsideView(WorldToCamera, TanHalfFov, Aspect, Near, Far, centre, radius);
}
