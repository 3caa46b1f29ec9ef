using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Physics;

namespace Zorbani.Game.World;

/// <summary>
/// Zooming towards a point of the screen: the wheel narrows or widens the field of view step by step between the
/// view's two zoom limits, a double tap jumps to the other limit, and in both the camera slides sideways so the
/// planet's point under the pointer stays under it. The slide grows with the zoom and is gone when zoomed out, so
/// the planet never leaves the view.
/// </summary>
public sealed partial class CameraManager
{
    // Each wheel notch narrows the field of view by this factor (about four notches from 50 to 25).
    private const float WheelStep = 0.85f;

    // Used when the planet has no sphere collider to measure.
    private const float FallbackPlanetRadius = 2.5f;

    // Camera-local right and up offset of the view.
    private Vector2 zoomShift;

    /// <summary>The field of view being approached.</summary>
    public float TargetFOV => targetFOV;

    /// <summary>How far the view is slid sideways (camera right and up) to zoom towards a point.</summary>
    public Vector2 ZoomShift => zoomShift;

    private float ZoomInFOV => defaultFOV * (isConstructMode ? EditingZoomInFactor : ZoomInFactor);

    // The view's position with its sideways slide, in the camera parent's space.
    private Vector3 ViewPosition => zoomShift == Vector2.Zero
        ? targetPos
        : targetPos + Vector3.Transform(new Vector3(zoomShift, 0f), Euler.ToQuaternion(targetAngle));

    /// <summary>Wheel notches (positive away from the user: in) towards <paramref name="screenPoint"/> (pixels, y up).</summary>
    public void ZoomBy(float notches, Vector2 screenPoint)
    {
        if (float.IsFinite(notches) && notches != 0f)
        {
            ZoomTowards(targetFOV * MathF.Pow(WheelStep, notches), screenPoint);
        }
    }

    /// <summary>Zooms all the way in or out, in keeping <paramref name="screenPoint"/> where it is on the screen.</summary>
    public void ZoomAt(bool zoomIn, Vector2 screenPoint) => ZoomTowards(zoomIn ? ZoomInFOV : defaultFOV, screenPoint);

    private static float TanHalf(float fov) => MathF.Tan(fov * MathF.PI / 360f);

    // A point at depth d and at normalised screen point n lies n·d·tan(fov/2) off the view's axis (x times the
    // aspect); keeping it there as the field of view changes asks the camera to slide by n·d·(tan before − tan after).
    private void ZoomTowards(float fov, Vector2 screenPoint)
    {
        fov = Math.Clamp(fov, ZoomInFOV, defaultFOV);
        var screen = Host.Screen;
        if (target is not null && screen.Width > 0 && screen.Height > 0)
        {
            var n = new Vector2((screenPoint.X / screen.Width * 2f) - 1f, (screenPoint.Y / screen.Height * 2f) - 1f);
            var depth = DepthUnder(n);
            var slide = TanHalf(targetFOV) - TanHalf(fov);
            zoomShift += new Vector2(n.X * target.Aspect, n.Y) * depth * slide;
        }

        targetFOV = fov;
        isZoomIn = fov < defaultFOV;
        ClampZoomShift();
    }

    // The slide may reach the planet's radius when fully zoomed in, and none when zoomed out.
    private void ClampZoomShift()
    {
        var full = 1f - (TanHalf(ZoomInFOV) / TanHalf(defaultFOV));
        var zoomed = full <= 0f ? 0f : Math.Clamp((1f - (TanHalf(targetFOV) / TanHalf(defaultFOV))) / full, 0f, 1f);
        var limit = PlanetSphere().Radius * zoomed;
        var length = zoomShift.Length();
        if (length > limit)
        {
            zoomShift = length > 0f ? zoomShift * (limit / length) : Vector2.Zero;
        }
    }

    // The depth, along the aimed view's axis, of the planet's surface seen through n (of its centre when missed).
    private float DepthUnder(Vector2 n)
    {
        var (centre, radius) = PlanetSphere();
        var rotation = Euler.ToQuaternion(targetAngle);
        var eye = ViewPosition;
        var tan = TanHalf(targetFOV);
        var direction = Vector3.Transform(new Vector3(n.X * tan * (target?.Aspect ?? 1f), n.Y * tan, 1f), rotation);
        var o = eye - centre;
        var a = direction.LengthSquared();
        var b = Vector3.Dot(o, direction);
        var c = o.LengthSquared() - (radius * radius);
        var disc = (b * b) - (a * c);
        if (disc >= 0f)
        {
            var s = (-b - MathF.Sqrt(disc)) / a;
            if (s > 0f)
            {
                return s;
            }
        }

        return MathF.Max(0f, Vector3.Dot(centre - eye, Vector3.Transform(Vector3.UnitZ, rotation)));
    }

    // The planet's sphere in the camera parent's space.
    private (Vector3 Centre, float Radius) PlanetSphere()
    {
        var parent = target?.Transform.Parent;
        if (ThemeManager.Instance?.Planet?.PlanetBody is { } body && body.SceneObject.GetComponent<SphereCollider>() is { } sphere)
        {
            var world = sphere.WorldCenter;
            return (parent is null ? world : Vector3.Transform(world, parent.WorldToLocalMatrix), sphere.WorldRadius);
        }

        return (Vector3.Zero, FallbackPlanetRadius);
    }
}
