/*
 * Checks the small calculations behind batched 3D drawing: the corners and pixel size of
 * camera-facing squares, the stable sort by depth, and the change from window rectangles to OpenGL
 * boxes. The billboard tests work in Raylib's space, so engine axes first pass through
 * RaylibSpace.
 */
using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class BatchingTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(-15f, 120f, 40f)]
    [InlineData(80f, 250f, -60f)]
    public void ParticleSquaresAreFrontFacesTowardsTheCamera(float ex, float ey, float ez)
    {
        var rotation = Zorbani.Engine.Numerics.Euler.ToQuaternion(new Vector3(ex, ey, ez));
        var right = RaylibSpace.ToRaylib(Vector3.Transform(Vector3.UnitX, rotation));
        var up = RaylibSpace.ToRaylib(Vector3.Transform(Vector3.UnitY, rotation));
        var forward = RaylibSpace.ToRaylib(Vector3.Transform(Vector3.UnitZ, rotation));
        Span<Vector3> corners = stackalloc Vector3[4];

        // 0.25 is half the side, which is why neighbouring corners must lie 0.5 apart below.
        Billboard.Corners(new Vector3(1f, 2f, 3f), right, up, 0.25f, corners);

        // Counter-clockwise as seen by the camera: the winding normal points back along the view direction.
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.Equal(-1f, Vector3.Dot(normal, forward), 4);
        Assert.Equal(0.5f, Vector3.Distance(corners[0], corners[1]), 4);
        Assert.Equal(0.5f, Vector3.Distance(corners[1], corners[2]), 4);
        // Corners 0 and 2 are opposite, so their midpoint must be the square's centre.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), (corners[0] + corners[2]) * 0.5f) < 1e-5f);
    }

    [Theory]
    [InlineData(1f, 500f, 50f, 1280f)]
    [InlineData(2.5f, 10f, 25f, 960f)]
    public void ASquareSizedForPixelsCoversThatManyPixelsOnScreen(float pixels, float distance, float fov, float height)
    {
        var tan = RaylibSpace.TanHalfFov(fov);
        var size = Billboard.SizeForPixels(pixels, distance, tan, height);
        var projection = RaylibSpace.Projection(fov, 0.5625f, 0.3f, 1000f);

        var top = Project(projection, new Vector3(0f, size * 0.5f, -distance));
        var bottom = Project(projection, new Vector3(0f, -size * 0.5f, -distance));

        // Normalised height runs from -1 to 1, two units for the whole screen, so half the
        // difference times the height gives pixels.
        Assert.Equal(pixels, (top - bottom) * 0.5f * height, 3);
    }

    [Fact]
    public void DepthOrderIsAscendingAndKeepsTiesInCreationOrder()
    {
        // b and e tie at -1, a and c at 2. An unstable sort could swap either pair, so the
        // expected names pin the order within ties.
        var items = new List<(string Name, float Depth)> { ("a", 2f), ("b", -1f), ("c", 2f), ("d", 0f), ("e", -1f) };

        DepthOrder.SortAscending(items, static i => i.Depth);

        Assert.Equal(["b", "e", "d", "a", "c"], items.Select(i => i.Name));
    }

    /// <summary>
    /// OpenGL counts y from the bottom, so the box starts at target - y - h: 1200 - 120 - 960 =
    /// 120. In the last row 200 - 20.6 - 50.2 = 129.2 becomes 129, and a width of 99.8 becomes 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f, 540f, 960f, 1200, 0, 120, 540, 960)]
    [InlineData(370f, 0f, 540f, 960f, 960, 370, 0, 540, 960)]
    [InlineData(0f, 0f, 720f, 1280f, 1280, 0, 0, 720, 1280)]
    [InlineData(10.4f, 20.6f, 99.8f, 50.2f, 200, 10, 129, 100, 50)]
    public void CanvasAreasBecomeBottomLeftGlBoxes(float x, float y, float w, float h, int target, int gx, int gy, int gw, int gh) =>
        Assert.Equal(new GlBox(gx, gy, gw, gh), GlBox.FromWindow(new Rectangle(x, y, w, h), target));

    [Fact]
    public void AnEmptyAreaIsEmpty() => Assert.True(GlBox.FromWindow(new Rectangle(5f, 5f, 0f, 40f), 100).IsEmpty);

    private static float Project(Matrix4x4 raylib, Vector3 view)
    {
        // System.Numerics multiplies row vectors, while Raylib's layout expects column vectors, so
        // the matrix is transposed first.
        var clip = Vector4.Transform(new Vector4(view, 1f), Matrix4x4.Transpose(raylib));
        return clip.Y / clip.W;
    }
}
