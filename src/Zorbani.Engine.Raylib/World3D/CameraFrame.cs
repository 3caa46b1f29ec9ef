using System.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>What a camera pass needs of its camera, in raylib space, read once per pass.</summary>
public readonly record struct CameraFrame(
    Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, float FieldOfView, float Far, float ViewportHeight)
{
    public static CameraFrame Of(Camera camera, float viewportHeight)
    {
        var t = camera.Transform;
        return new CameraFrame(
            RaylibSpace.ToRaylib(t.Position),
            RaylibSpace.ToRaylib(t.Right),
            RaylibSpace.ToRaylib(t.Up),
            RaylibSpace.ToRaylib(t.Forward),
            camera.FieldOfView,
            float.IsFinite(camera.FarClip) && camera.FarClip > 0f ? camera.FarClip : 1000f,
            viewportHeight);
    }
}
