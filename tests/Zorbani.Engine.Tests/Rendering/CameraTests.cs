/*
 * Checks how a camera turns world points into viewport and screen points and back into rays, and
 * how the main camera is chosen. NewCamera puts each camera on a PhysicsHost, whose headless
 * screen is 720 × 1280 unless a test changes it. Viewport x and y run from 0 to 1 across the
 * picture, screen points are in pixels, and z is the depth along the camera's forward axis.
 * Picking tests pass the camera's ray on to the physics raycast.
 */
using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.Tests.Numerics;
using Zorbani.Engine.Tests.Physics;

namespace Zorbani.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Half the picture's height at distance 1 for the default 60° field of view, which is measured
    /// vertically.
    /// </summary>
    private static readonly float Tan30 = MathF.Tan(MathF.PI / 6f);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(10f, -70f, 25f)]
    public void TheCentreOfTheScreenLooksAlongTheCameraForward(float x, float y, float z)
    {
        using var t = new PhysicsHost();
        var cam = NewCamera(t, new Vector3(0f, 7.3f, -10f), new Vector3(x, y, z));

        // Half of 720 × 1280, the middle pixel of the default screen.
        var ray = cam.ScreenPointToRay(new Vector2(360f, 640f));

        Approx.Equal(cam.Transform.Forward, ray.Direction);
        // The ray begins on the near plane, not at the camera's own position.
        Approx.Equal(cam.Transform.Position + (cam.Transform.Forward * cam.NearClip), ray.Origin);
    }

    [Fact]
    public void ThePictureKeepsXRightAndYUp()
    {
        using var t = new PhysicsHost();
        var cam = NewCamera(t, new Vector3(0f, 0f, -10f), Vector3.Zero);

        var right = cam.WorldToViewportPoint(new Vector3(1f, 0f, 0f));
        var up = cam.WorldToViewportPoint(new Vector3(0f, 1f, 0f));

        Assert.True(right.X > 0.5f, $"x {right.X}");
        Approx.Equal(0.5f, right.Y);
        Approx.Equal(10f, right.Z);
        Assert.True(up.Y > 0.5f, $"y {up.Y}");

        // The top edge at 10 units is 10 tan 30° up; the right edge is narrower by the 720 × 1280 aspect.
        Approx.Equal(new Vector3(0.5f, 1f, 10f), cam.WorldToViewportPoint(new Vector3(0f, 10f * Tan30, 0f)));
        Approx.Equal(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(10f * Tan30 * 0.5625f, 0f, 0f)));
        // The same edge point in pixels: x = 1 × 720 and y = 0.5 × 1280. The tolerance is wider
        // because float rounding grows with values in the hundreds.
        Approx.Equal(new Vector3(720f, 640f, 10f), cam.WorldToScreenPoint(new Vector3(10f * Tan30 * 0.5625f, 0f, 0f)), 1e-2f);
    }

    /// <summary>
    /// The point sits 5.77 up at depth 10, and half the picture is 10 tan(fov / 2) high. At 90°
    /// that is 10, giving y = 0.5 + 0.5 × 0.577 ≈ 0.789. At 30° it is 2.68, giving about 1.577: a
    /// point outside the picture is reported as it is, not clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(90f, 0.5f + (0.5f * 0.57735027f))]
    [InlineData(30f, 0.5f + (0.5f * 0.57735027f / 0.26794919f))]
    public void TheFieldOfViewSetsHowFarOffCentreAPointLands(float fov, float expectedY)
    {
        using var t = new PhysicsHost();
        var cam = NewCamera(t, new Vector3(0f, 0f, -10f), Vector3.Zero);
        cam.FieldOfView = fov;

        Approx.Equal(expectedY, cam.WorldToViewportPoint(new Vector3(0f, 10f * Tan30, 0f)).Y);
    }

    [Fact]
    public void ViewportAndWorldPointsRoundTrip()
    {
        using var t = new PhysicsHost();
        ((HeadlessScreen)t.Host.Screen).Width = 1080;
        ((HeadlessScreen)t.Host.Screen).Height = 1920;
        // Position, all three angles and field of view differ from the defaults, so an error in
        // one conversion is unlikely to be hidden by symmetry.
        var cam = NewCamera(t, new Vector3(1f, 7.3f, -10f), new Vector3(30f, 15f, 5f));
        cam.FieldOfView = 25f;
        var viewport = new Vector3(0.2f, 0.9f, 12f);

        var world = cam.ViewportToWorldPoint(viewport);

        Approx.Equal(viewport, cam.WorldToViewportPoint(world));
        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The cross product is zero when the point lies on the ray's line, whatever its depth;
        // this checks the pixel's ray without needing a distance.
        Approx.Equal(Vector3.Zero, Vector3.Cross(world - ray.Origin, ray.Direction), 1e-3f);
    }

    [Fact]
    public void TheProjectionMatrixAgreesWithTheViewport()
    {
        using var t = new PhysicsHost();
        var cam = NewCamera(t, new Vector3(0f, 2f, -10f), new Vector3(20f, 30f, 0f));
        var world = cam.ViewportToWorldPoint(new Vector3(0.8f, 0.3f, 7f));

        // System.Numerics multiplies row vectors from the left, so the view matrix is applied
        // first and the projection second.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), cam.WorldToCameraMatrix), cam.ProjectionMatrix);

        // Clip space runs from −1 to 1, so viewport 0.8 becomes 2 × 0.8 − 1 = 0.6 and 0.3 becomes
        // −0.4. W carries the depth of 7.
        Approx.Equal(0.6f, clip.X / clip.W);
        Approx.Equal(-0.4f, clip.Y / clip.W);
        Approx.Equal(7f, clip.W);
        // These points are already in camera space, where forward is +Z. Depth after the divide
        // runs from 0 at the near plane to 1 at the far plane.
        var near = Vector4.Transform(new Vector4(0f, 0f, cam.NearClip, 1f), cam.ProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0f, 0f, cam.FarClip, 1f), cam.ProjectionMatrix);
        Approx.Equal(0f, near.Z / near.W);
        Approx.Equal(1f, far.Z / far.W);
    }

    [Fact]
    public void ATouchRayPicksTheNearestShapeUnderThePoint()
    {
        using var t = new PhysicsHost();
        var cam = NewCamera(t, new Vector3(0f, 0f, -10f), Vector3.Zero);
        var sphere = t.Sphere("Planet", new Vector3(1f, 1f, 0f), radius: 1f);
        // The ray spreads from the camera through (1, 1, 0) and is at about (1.3, 1.3) when z = 3,
        // still within the turned box behind the sphere.
        var box = t.Box("Building", new Vector3(1f, 1f, 3f), new Vector3(0f, 45f, 0f));
        var screen = cam.WorldToScreenPoint(new Vector3(1f, 1f, 0f));
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(t.Host.Physics.Raycast(ray, out var hit));
        Assert.Same(sphere, hit.Collider);

        sphere.Enabled = false;
        Assert.True(t.Host.Physics.Raycast(ray, out hit));
        Assert.Same(box, hit.Collider);

        // A pixel close to a corner looks past both shapes.
        Assert.False(t.Host.Physics.Raycast(cam.ScreenPointToRay(new Vector2(10f, 10f)), out _));
    }

    [Fact]
    public void TheMainCameraIsTheFirstActiveTaggedOneElseTheFirstActive()
    {
        using var t = new PhysicsHost();
        Assert.Null(Camera.FindMain(t.Host));

        var first = NewCamera(t, Vector3.Zero, Vector3.Zero);
        // Created after the untagged camera, so being picked shows that the tag outranks age;
        // between two tagged cameras the older one wins.
        var tagged = NewCamera(t, Vector3.Zero, Vector3.Zero);
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        var taggedToo = NewCamera(t, Vector3.Zero, Vector3.Zero);
        taggedToo.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.FindMain(t.Host));

        tagged.SceneObject.SetActive(false);
        Assert.Same(taggedToo, Camera.FindMain(t.Host));

        // One tagged camera is now off through its object and the other through its component,
        // which leaves the untagged one as the fallback.
        taggedToo.Enabled = false;
        Assert.Same(first, Camera.FindMain(t.Host));

        tagged.SceneObject.SetActive(true);
        first.SceneObject.Destroy();
        Assert.Same(tagged, Camera.FindMain(t.Host));
        // The untagged camera is destroyed and the second tagged one still disabled, so a single
        // camera remains.
        Assert.Equal([tagged], Camera.AllActive(t.Host));

        // Another host has cameras of its own.
        using var other = new PhysicsHost();
        Assert.Null(Camera.FindMain(other.Host));
    }

    /// <summary>
    /// A field of view of 0° or 180° has a half-angle tangent of zero or without bound, and near
    /// may lie beyond far or be NaN. The test asks only for finite results, not for particular
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 1000f)]
    [InlineData(-10f, -1f, -5f)]
    [InlineData(float.NaN, float.NaN, float.PositiveInfinity)]
    [InlineData(180f, 5f, 1f)]
    public void BadSettingsStillGiveFiniteAnswers(float fov, float near, float far)
    {
        using var t = new PhysicsHost();
        var cam = NewCamera(t, new Vector3(0f, 0f, -10f), Vector3.Zero);
        cam.FieldOfView = fov;
        cam.NearClip = near;
        cam.FarClip = far;

        var ray = cam.ScreenPointToRay(new Vector2(100f, 900f));
        var p = cam.WorldToViewportPoint(new Vector3(1f, 2f, 3f));

        Assert.True(float.IsFinite(ray.Origin.X) && float.IsFinite(ray.Direction.Y) && float.IsFinite(p.X) && float.IsFinite(p.Y));
        // M11 depends on the field of view, M33 and M43 on the clip planes.
        var m = cam.ProjectionMatrix;
        Assert.True(float.IsFinite(m.M11) && float.IsFinite(m.M33) && float.IsFinite(m.M43));
    }

    private static Camera NewCamera(PhysicsHost t, Vector3 position, Vector3 euler)
    {
        var obj = t.Host.CreateObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToQuaternion(euler);
        return obj.AddComponent<Camera>();
    }
}
