using System.Numerics;
using Zorbani.Engine.Physics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// View and projection. View space is left-handed: x right, y up, z forward. The projection is row-vector
/// (clip = view * P) with w = view z and clip z from 0 at the near plane to w at the far plane. The camera's
/// scale does not change the view. Screen pixels and viewport points count from the bottom-left corner.
/// </summary>
public sealed partial class Camera
{
    private const float MinFieldOfView = 0.01f;
    private const float MaxFieldOfView = 179f;
    private const float MinNearClip = 1e-5f;

    /// <summary>Width over height of the host's screen (1 while the screen has no size).</summary>
    public float Aspect
    {
        get
        {
            var screen = SceneObject?.Host?.Screen;
            return screen is null || screen.Width <= 0 || screen.Height <= 0 ? 1f : screen.Width / (float)screen.Height;
        }
    }

    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var (near, far) = Clips();
            var yScale = 1f / TanHalfFov();
            var range = far / (far - near);
            return new Matrix4x4(
                yScale / Aspect, 0f, 0f, 0f,
                0f, yScale, 0f, 0f,
                0f, 0f, range, 1f,
                0f, 0f, -near * range, 0f);
        }
    }

    /// <summary>The ray from the near plane through a point in pixels from the bottom-left corner.</summary>
    public Ray ScreenPointToRay(Vector2 screenPixels) => ViewportPointToRay(ToViewport(screenPixels));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var tan = TanHalfFov();
        var dir = new Vector3(((viewport.X * 2f) - 1f) * tan * Aspect, ((viewport.Y * 2f) - 1f) * tan, 1f);
        var (near, _) = Clips();
        var m = CameraToWorldMatrix;
        return new Ray(Vector3.Transform(dir * near, m), Vector3.TransformNormal(dir, m));
    }

    /// <summary>x and y in 0…1 from the bottom-left of the view, z the distance along the view direction.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var tan = TanHalfFov();
        return new Vector3(
            (v.X / (v.Z * tan * Aspect) * 0.5f) + 0.5f,
            (v.Y / (v.Z * tan) * 0.5f) + 0.5f,
            v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToViewportPoint(world);
        var (w, h) = ScreenSize();
        return new Vector3(p.X * w, p.Y * h, p.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z along the view direction.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var tan = TanHalfFov();
        var view = new Vector3(
            ((viewport.X * 2f) - 1f) * tan * Aspect * viewport.Z,
            ((viewport.Y * 2f) - 1f) * tan * viewport.Z,
            viewport.Z);
        return Vector3.Transform(view, CameraToWorldMatrix);
    }

    private Vector2 ToViewport(Vector2 pixels)
    {
        var (w, h) = ScreenSize();
        return new Vector2(pixels.X / w, pixels.Y / h);
    }

    private (float Width, float Height) ScreenSize()
    {
        var screen = SceneObject?.Host?.Screen;
        return screen is null || screen.Width <= 0 || screen.Height <= 0 ? (1f, 1f) : (screen.Width, screen.Height);
    }

    // Out-of-range settings are clamped here, so a bad value never breaks the math.
    private float TanHalfFov()
    {
        var fov = float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, MinFieldOfView, MaxFieldOfView) : 60f;
        return MathF.Tan(fov * MathF.PI / 360f);
    }

    private (float Near, float Far) Clips()
    {
        var near = float.IsFinite(NearClip) ? MathF.Max(MinNearClip, NearClip) : MinNearClip;
        var far = float.IsFinite(FarClip) && FarClip > near ? FarClip : near * 2f;
        return (near, far);
    }
}
