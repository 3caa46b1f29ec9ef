/*
 * Casts rays at spheres and boxes placed through PhysicsHost and checks which collider is reported
 * and where. Expected points are worked out by hand from the default sizes: a sphere of radius 0.5
 * and a unit box both reach 0.5 from their centre. Most casts share one ray along +Z, while the
 * tests vary the shapes, their state, the ray's length or its start.
 */
using System.Numerics;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Tests.Numerics;

namespace Zorbani.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Starts at z = −10, so a hit at height z along the axis has distance z + 10.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    /// <summary>
    /// With centres at 0 and 0.2 the shapes overlap, and the expected surface is min(0, 0.2) − 0.5
    /// = −0.5, at distance 9.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, "Sphere", -0.5f)]
    [InlineData(5f, 0f, "Box", -0.5f)]
    [InlineData(0f, 0.2f, "Sphere", -0.5f)] // overlapping shapes: the surface met first wins
    [InlineData(0.2f, 0f, "Box", -0.5f)]
    public void TheNearestColliderIsHit(float sphereZ, float boxZ, string expected, float hitZ)
    {
        using var t = new PhysicsHost();
        t.Sphere("Sphere", new Vector3(0f, 0f, sphereZ));
        t.Box("Box", new Vector3(0f, 0f, boxZ));

        Assert.True(t.Host.Physics.Raycast(Forward, out var hit));

        Assert.Equal(expected, hit.Collider.SceneObject.Name);
        Approx.Equal(new Vector3(0f, 0f, MathF.Min(sphereZ, boxZ) + hitZ), hit.Point);
        Approx.Equal(hit.Point.Z + 10f, hit.Distance);
        Approx.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void DisabledAndInactiveCollidersAreSeenThrough()
    {
        using var t = new PhysicsHost();
        // A trigger on purpose: the first cast must return it, so rays hit triggers as well as
        // solids.
        var near = t.Sphere("Near", Vector3.Zero, trigger: true);
        var far = t.Box("Far", new Vector3(0f, 0f, 4f));

        Assert.True(t.Host.Physics.Raycast(Forward, out var hit));
        Assert.Same(near, hit.Collider);

        // Each way of hiding the near collider is undone before the next, so just one cause is at
        // work when the ray reaches the far box.
        near.Enabled = false;
        Assert.True(t.Host.Physics.Raycast(Forward, out hit));
        Assert.Same(far, hit.Collider);

        near.Enabled = true;
        near.SceneObject.SetActive(false);
        Assert.True(t.Host.Physics.Raycast(Forward, out hit));
        Assert.Same(far, hit.Collider);

        near.SceneObject.SetActive(true);
        near.SceneObject.Destroy();
        Assert.True(t.Host.Physics.Raycast(Forward, out hit));
        Assert.Same(far, hit.Collider);
    }

    /// <summary>
    /// The surface nearest the ray's start is 9.5 away, so a length of 9 stops short of it.
    /// Negative and NaN lengths must give no hit rather than count as unlimited.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 0f, float.PositiveInfinity)] // passes above
    [InlineData(0f, 0f, 180f, float.PositiveInfinity)] // points away
    [InlineData(0f, 0f, 0f, 9f)] // too short
    [InlineData(0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 0f, float.NaN)]
    public void RaysThatMissReportNothing(float x, float y, float yaw, float maxDistance)
    {
        using var t = new PhysicsHost();
        t.Sphere("Sphere", Vector3.Zero);
        t.Box("Box", new Vector3(0f, 0f, 3f));
        var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));

        Assert.False(t.Host.Physics.Raycast(new Ray(new Vector3(x, y, -10f), dir), out var hit, maxDistance));
        Assert.Null(hit.Collider);
    }

    /// <summary>
    /// The origin lies inside both the shell and the crate, whose walls are 3 and 2 away. Forward,
    /// the small sphere spanning z 0.75 to 1.25 is the only shape entered from outside; backward
    /// there is none, so leaving a shape is no hit.
    /// </summary>
    [Fact]
    public void ARayDoesNotSeeTheShapesItStartsIn()
    {
        using var t = new PhysicsHost();
        t.Sphere("Shell", Vector3.Zero, radius: 3f);
        t.Box("Crate", Vector3.Zero, size: new Vector3(4f, 4f, 4f));
        var inner = t.Sphere("Inner", new Vector3(0f, 0f, 1f), radius: 0.25f);

        Assert.True(t.Host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(inner, hit.Collider);
        Assert.False(t.Host.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
        // A zero direction has no line to follow and must report a miss.
        Assert.False(t.Host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }

    [Fact]
    public void ShapesFollowRotationAndScale()
    {
        using var t = new PhysicsHost();

        // A box tipped 30° about x: its front face leans back, hit at z = −0.5 / cos 30°.
        var tipped = t.Box("Tipped", Vector3.Zero, new Vector3(30f, 0f, 0f));
        Assert.True(t.Host.Physics.Raycast(Forward, out var hit));
        Approx.Equal(new Vector3(0f, 0f, -0.5f / MathF.Cos(MathF.PI / 6f)), hit.Point);
        // The front normal (0, 0, −1) turned 30° about x gives (0, sin 30°, −cos 30°), about (0,
        // 0.5, −0.866).
        Approx.Equal(new Vector3(0f, 0.5f, -MathF.Cos(MathF.PI / 6f)), hit.Normal);

        // Turned 45° about y and doubled: the ray meets the vertical edge half a diagonal in front.
        tipped.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        tipped.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.True(t.Host.Physics.Raycast(Forward, out hit));
        // The doubled box has sides of 2 and a diagonal of 2√2, so its edge stands √2 ≈ 1.414 in
        // front of the centre.
        Approx.Equal(-MathF.Sqrt(2f), hit.Point.Z);

        // A sphere's radius grows with the largest scale axis; a child collider follows its parent.
        tipped.Enabled = false;
        var parent = t.Host.CreateObject("Parent");
        parent.Transform.Position = new Vector3(0f, 0f, 2f);
        parent.Transform.LocalScale = new Vector3(1f, 3f, 2f);
        var ball = t.Sphere("Ball", Vector3.Zero);
        ball.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Assert.True(t.Host.Physics.Raycast(Forward, out hit));
        Assert.Same(ball, hit.Collider);
        // The largest axis, 3, makes the radius 1.5, so the front is at 2 − 1.5 = 0.5; using the z
        // scale of 2 would give 1.
        Approx.Equal(0.5f, hit.Point.Z);
    }

    [Fact]
    public void CastsDoNotAllocate()
    {
        using var t = new PhysicsHost();
        for (var i = 0; i < 10; i++)
        {
            t.Sphere("S" + i, new Vector3(i, 0f, 0f));
            t.Box("B" + i, new Vector3(i, 2f, 0f), new Vector3(0f, 10f * i, 0f));
        }

        // This unmeasured cast lets first-use allocations happen before the counter is read.
        t.Host.Physics.Raycast(Forward, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            t.Host.Physics.Raycast(new Ray(new Vector3(i * 0.1f, 0f, -10f), Vector3.UnitZ), out _);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
