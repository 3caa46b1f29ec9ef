using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Tests.Numerics;

public class EulerTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)] // y 90: forward turns to the right
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)] // x 90: up tips forward
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)] // x 90: forward tips down (a camera with x > 0 looks down)
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // z 90: right turns to up
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)] // z before x: right → up → forward
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)] // x before y: up → forward → right
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // z before y: right → up, y keeps up
    public void RotationsApplyZThenXThenY(float ex, float ey, float ez, float vx, float vy, float vz, float wx, float wy, float wz)
    {
        var rotated = Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(new Vector3(ex, ey, ez)));

        Approx.Equal(new Vector3(wx, wy, wz), rotated);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 200f, 100f)]
    [InlineData(45f, 359f, 1f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(89.5f, 30f, 20f)]
    [InlineData(89.9f, 120f, 250f)]
    [InlineData(270.5f, 30f, 20f)]
    public void CanonicalAnglesSurviveTheRoundTrip(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);

        var back = Euler.FromQuaternion(Euler.ToQuaternion(angles));

        Approx.Equal(angles, back, 0.02f);
    }

    [Theory]
    [InlineData(-30f, -60f, -90f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(120f, 45f, 300f)]
    [InlineData(720f, 45f, 10f)]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 30f, 20f)]
    [InlineData(89.99f, 10f, 40f)]
    [InlineData(90.01f, 200f, 170f)]
    [InlineData(270f, 0f, 45f)]
    public void AnyAnglesRebuildTheSameRotationFromAnglesInRange(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));

        var back = Euler.FromQuaternion(q);

        Approx.SameRotation(q, Euler.ToQuaternion(back));
        foreach (var a in new[] { back.X, back.Y, back.Z })
        {
            Assert.InRange(a, 0f, 359.9999f);
        }

        Assert.True(back.X <= 90.0001f || back.X >= 269.9999f, $"x {back.X} outside -90…90");
    }

    [Theory]
    [InlineData(90f, 30f, 20f, 10f)] // looking straight down, z and y turn about the same axis: y − z
    [InlineData(270f, 30f, 20f, 50f)] // looking straight up: y + z
    public void GimbalLockFoldsZIntoY(float x, float y, float z, float foldedY)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));

        Approx.Equal(new Vector3(x, foldedY, 0f), back, 0.02f);
    }

    [Fact]
    public void UnnormalisedQuaternionsReadAsTheirRotation()
    {
        var q = Euler.ToQuaternion(new Vector3(10f, 20f, 30f));

        Approx.Equal(new Vector3(10f, 20f, 30f), Euler.FromQuaternion(q * 3f), 0.01f);
    }
}
