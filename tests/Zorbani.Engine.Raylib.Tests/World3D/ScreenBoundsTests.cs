/*
 * Checks that WorldRenderer.ScreenBounds returns a pixel rectangle that holds a sphere's whole
 * picture without being wastefully large. Frame builds the camera and Project works out
 * independently where a world point lands in the window. The test draws random spheres, projects
 * points from their surfaces and compares them with the returned rectangle.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public sealed class ScreenBoundsTests
{
    /// <summary>
    /// The origin is not zero, so bounds that leave out the viewport offset fail.
    /// </summary>
    private static readonly GlBox Box = new(40, 100, 720, 1280);

    private static CameraFrame Frame(Matrix4x4 worldToCamera) => new(
        Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, worldToCamera,
        FieldOfView: 40f, TanHalfFov: MathF.Tan(20f * MathF.PI / 180f), Aspect: Box.Aspect, Near: 0.1f, Far: 100f,
        ViewportHeight: Box.Height);

    // Where a view-space point lands in the window, as the perspective projects it (GL pixels, bottom-up).
    private static Vector2 Project(in CameraFrame frame, Vector3 world)
    {
        var v = Vector3.Transform(world, frame.WorldToCamera);
        // Dividing by depth times the half-angle tangent puts the edges of the view at -1 and 1;
        // the point must lie before the camera, with positive Z.
        var x = v.X / (v.Z * frame.TanHalfFov * frame.Aspect);
        var y = v.Y / (v.Z * frame.TanHalfFov);
        return new Vector2(Box.X + (((x * 0.5f) + 0.5f) * Box.Width), Box.Y + (((y * 0.5f) + 0.5f) * Box.Height));
    }

    [Fact]
    public void EveryPointOfASphereProjectsInsideItsBoundsAndTheBoundsStayTight()
    {
        // A fixed seed repeats the same spheres in every run on the same runtime.
        var random = new Random(7);
        var frame = Frame(Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(0.2f, -0.4f, 0f));
        for (var sphere = 0; sphere < 200; sphere++)
        {
            // The matrix product undoes the view transform above, so the random vector is a
            // camera-space position: x and y within 4 of the axis, depth from 1 to 13.
            var centre = Vector3.Transform(
                new Vector3((random.NextSingle() - 0.5f) * 8f, (random.NextSingle() - 0.5f) * 8f, 1f + (random.NextSingle() * 12f)),
                Matrix4x4.CreateTranslation(-0.2f, 0.4f, 0f) * Matrix4x4.CreateRotationY(-0.3f));
            var radius = 0.05f + (random.NextSingle() * 0.6f);
            if (WorldRenderer.ScreenBounds(frame, Box, centre, radius) is not { } b)
            {
                // Null is accepted only when the sphere reaches the near plane. Depths from 1 and
                // radii under 0.65 keep the nearest point at 0.35 or more, beyond 0.1, so a null
                // fails here.
                Assert.True(Vector3.Transform(centre, frame.WorldToCamera).Z - radius <= frame.Near);
                continue;
            }

            var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            for (var k = 0; k < 400; k++)
            {
                var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
                var p = Project(frame, centre + (direction * radius));
                Assert.InRange(p.X, b.X0, b.X1);
                Assert.InRange(p.Y, b.Y0, b.Y1);
                (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
            }

            // Loose enough to be safe, tight enough to cull: at most twice the sphere's own picture and a few pixels.
            Assert.True(b.X1 - b.X0 <= (2f * (maxX - minX)) + 4f, $"bounds {b.X1 - b.X0:F0} px wide for a {maxX - minX:F0} px sphere");
            Assert.True(b.Y1 - b.Y0 <= (2f * (maxY - minY)) + 4f, $"bounds {b.Y1 - b.Y0:F0} px high for a {maxY - minY:F0} px sphere");
        }
    }
}
