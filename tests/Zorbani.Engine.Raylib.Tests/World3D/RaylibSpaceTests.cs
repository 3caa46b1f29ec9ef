/*
 * Checks the conversion from the engine's space to Raylib's, which mirrors z. Points go through
 * ToRaylib, then through the converted view and projection, and the result is compared with what
 * the engine's own camera or transform gives. Clip, Ndc and ClipToNdc form that path, and Apply
 * does the multiplication for each matrix in Raylib's layout.
 */
using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class RaylibSpaceTests
{
    /// <summary>
    /// Width over height of a portrait screen. It sets the x scale of the projection, so the
    /// comparison with WorldToViewportPoint holds only while the engine's camera uses the same
    /// ratio.
    /// </summary>
    private const float Aspect = 720f / 1280f;

    [Fact]
    public void PointsKeepXAndYAndMirrorZ() =>
        Assert.Equal(new Vector3(1f, -2f, -3f), RaylibSpace.ToRaylib(new Vector3(1f, -2f, 3f)));

    [Fact]
    public void ACameraBeforeTheOriginLookingAlongZSeesXOnItsRightAndYUp()
    {
        using var host = new GameHost(new HostOptions { Screen = new HeadlessScreen() });
        var camera = NewCamera(host, new Vector3(0f, 0f, -10f), Vector3.Zero, 50f);

        var origin = Ndc(camera, Vector3.Zero);
        var right = Ndc(camera, Vector3.UnitX);
        var up = Ndc(camera, Vector3.UnitY);

        Assert.Equal(0f, origin.X, 5);
        Assert.Equal(0f, origin.Y, 5);
        Assert.InRange(origin.Z, -1f, 1f);
        Assert.True(right.X > 0f, $"+x went to {right.X}");
        Assert.True(up.Y > 0f, $"+y went to {up.Y}");
        // Clip w is the distance ahead of the camera. The point at z -20 lies 10 behind a camera
        // at -10, so w must be negative. Dividing by w would hide this, hence Clip and not Ndc.
        Assert.True(Clip(camera, new Vector3(0f, 0f, -20f)).W < 0f, "a point behind the camera must be behind it after conversion");
    }

    // The converted view and projection must put every point where the engine's own camera math puts it.
    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 0f, 50f, 1f, 0.5f, 0f)]
    [InlineData(0f, 7.3f, -10f, 30f, 0f, 0f, 15f, 0.2f, 2.4f, 0.3f)]
    [InlineData(3f, -1f, 2f, 10f, 90f, 0f, 60f, 9f, -1f, 3f)]
    [InlineData(-4f, 2f, 5f, -20f, 135f, 25f, 35f, -2f, 1f, -1f)]
    [InlineData(1f, 1f, 1f, 0f, 270f, 90f, 90f, 1f, 1f, 6f)]
    public void ConvertedMatricesProjectLikeTheEngineCamera(
        float px, float py, float pz, float ex, float ey, float ez, float fov, float wx, float wy, float wz)
    {
        using var host = new GameHost(new HostOptions { Screen = new HeadlessScreen() });
        var camera = NewCamera(host, new Vector3(px, py, pz), new Vector3(ex, ey, ez), fov);
        var world = new Vector3(wx, wy, wz);

        var expected = camera.WorldToViewportPoint(world);
        var ndc = Ndc(camera, world);

        // Behind the camera the division by w flips the signs, and comparing x and y would mean
        // little.
        Assert.True(expected.Z > 0f, "the case must put the point in front of the camera");
        // Normalised coordinates run from -1 to 1 and the viewport from 0 to 1, so halving and
        // adding 0.5 lines them up.
        Assert.Equal(expected.X, (ndc.X * 0.5f) + 0.5f, 4);
        Assert.Equal(expected.Y, (ndc.Y * 0.5f) + 0.5f, 4);
    }

    [Fact]
    public void TheProjectionMapsNearAndFarPlanesToTheDepthRange()
    {
        var p = RaylibSpace.Projection(50f, Aspect, 0.3f, 1000f);

        // The view looks along -z, so a point on the near plane has z -0.3. OpenGL's depth range
        // starts at -1, not at 0.
        Assert.Equal(-1f, ClipToNdc(Apply(p, new Vector4(0f, 0f, -0.3f, 1f))).Z, 4);
        Assert.Equal(1f, ClipToNdc(Apply(p, new Vector4(0f, 0f, -1000f, 1f))).Z, 3);
    }

    /// <summary>
    /// The rows give a NaN angle, a negative near plane, a far plane nearer than the near one, and
    /// all three settings bad at once.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.3f, 1000f)]
    [InlineData(50f, -1f, 1000f)]
    [InlineData(50f, 0.3f, 0.1f)]
    [InlineData(0f, float.PositiveInfinity, float.NaN)]
    public void BadCameraSettingsStillGiveAFiniteProjection(float fov, float near, float far)
    {
        var p = RaylibSpace.Projection(fov, Aspect, near, far);

        // Asks only that the entries are finite; which values replace the bad ones is left open.
        Assert.All(new[] { p.M11, p.M22, p.M33, p.M34, p.M43 }, v => Assert.True(float.IsFinite(v)));
    }

    [Fact]
    public void ModelMatricesPlacePointsAndKeepRotationsProper()
    {
        using var host = new GameHost();
        var parent = host.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.Transform.LocalEulerAngles = new Vector3(20f, 70f, -15f);
        // The parent's scale is uniform so that nothing is sheared. With an uneven one, the
        // child's mapped y axis could leave the direction of Transform.Up, and the last check
        // would fail.
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = host.CreateObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1.5f, -0.5f);
        child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        child.Transform.LocalScale = new Vector3(1f, 3f, 0.5f);

        var model = RaylibSpace.Model(child.Transform.LocalToWorldMatrix);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -0.7f, 0.2f), new Vector3(-1f, 1f, 1f) })
        {
            // Two routes must meet: placing the point in the engine and then mirroring it, or
            // mirroring it first and then applying the converted matrix.
            var expected = RaylibSpace.ToRaylib(child.Transform.TransformPoint(local));
            var actual = Apply(model, new Vector4(RaylibSpace.ToRaylib(local), 1f));
            Assert.Equal(expected.X, actual.X, 4);
            Assert.Equal(expected.Y, actual.Y, 4);
            Assert.Equal(expected.Z, actual.Z, 4);
        }

        // A reflection would turn every face inside out under back-face culling.
        Assert.True(model.GetDeterminant() > 0f);
        // A w of 0 leaves the translation out, so this is a direction, not a point. It is
        // normalised before the comparison because the scales stretch it.
        var direction = Apply(model, new Vector4(RaylibSpace.ToRaylib(Vector3.UnitY), 0f));
        var engineUp = RaylibSpace.ToRaylib(child.Transform.Up);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(new Vector3(direction.X, direction.Y, direction.Z)), engineUp), 4);
    }

    /// <summary>
    /// Internal, so that other test classes in this assembly can set up a camera the same way.
    /// </summary>
    internal static Camera NewCamera(GameHost host, Vector3 position, Vector3 euler, float fov)
    {
        var obj = host.CreateObject("Camera");
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        return obj.AddComponent(new Camera { FieldOfView = fov });
    }

    /// <summary>
    /// Takes a point in the engine's space and mirrors it before the view matrix, which expects
    /// Raylib's space. The result is left undivided, so a caller can still read the sign of w.
    /// </summary>
    private static Vector4 Clip(Camera camera, Vector3 world)
    {
        var view = RaylibSpace.View(camera.WorldToCameraMatrix);
        var projection = RaylibSpace.Projection(camera.FieldOfView, Aspect, camera.NearClip, camera.FarClip);
        return Apply(projection, Apply(view, new Vector4(RaylibSpace.ToRaylib(world), 1f)));
    }

    private static Vector3 Ndc(Camera camera, Vector3 world) => ClipToNdc(Clip(camera, world));

    /// <summary>
    /// Needs a w other than 0, so the point must not lie in the camera's own plane.
    /// </summary>
    private static Vector3 ClipToNdc(Vector4 clip) => new(clip.X / clip.W, clip.Y / clip.W, clip.Z / clip.W);

    // Raylib's layout holds column-vector matrices: v' = M v.
    private static Vector4 Apply(Matrix4x4 raylib, Vector4 v) => Vector4.Transform(v, Matrix4x4.Transpose(raylib));
}
