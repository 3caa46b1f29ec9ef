/*
 * Checks the tests that decide what can be left undrawn. Visibility.HiddenBehind asks whether a
 * sphere lies wholly in the shadow a round occluder casts from the eye, and Visibility.OutsideView
 * whether it misses the view volume. SolidPose.Of supplies bounding values for a scaled and turned
 * box. The visibility cases share one eye, ten units before a planet at the origin.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class VisibilityTests
{
    private static readonly Vector3 Eye = new(0f, 0f, -10f);
    private const float Planet = 2.5f;

    // The game's view: a planet of radius 2.5 ten units before the camera, a building of radius 0.2 on it.
    [Theory]
    [InlineData(0f, 0f, 2.7f, true)]
    [InlineData(0f, 1.5f, 2.6f, true)]
    [InlineData(0f, 0f, -2.7f, false)]
    [InlineData(2.7f, 0f, 0f, false)]
    [InlineData(0f, -2.72f, 0.1f, false)]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(4f, 0f, 4f, false)]
    [InlineData(0f, 2.6f, 0.6f, false)]
    public void OnlyWhatStandsWhollyInThePlanetsShadowIsHidden(float x, float y, float z, bool hidden) =>
        Assert.Equal(hidden, Visibility.HiddenBehind(Eye, Vector3.Zero, Planet, new Vector3(x, y, z), 0.2f));

    [Fact]
    public void APartReachingOutOfTheShadowStays()
    {
        // Seen from the eye, the centre lies about 0.75 inside the edge of the shadow cone, so a
        // radius of 0.1 fits and 1.2 reaches out.
        Assert.True(Visibility.HiddenBehind(Eye, Vector3.Zero, Planet, new Vector3(0f, 2.2f, 1.5f), 0.1f));
        Assert.False(Visibility.HiddenBehind(Eye, Vector3.Zero, Planet, new Vector3(0f, 2.2f, 1.5f), 1.2f));
    }

    [Fact]
    public void NothingIsHiddenFromInsideAnOccluderOrByAnEmptyOne()
    {
        var behind = new Vector3(0f, 0f, 2.7f);

        // An eye 1 unit from the centre is inside the 2.5 radius, where there is no silhouette to
        // hide behind.
        Assert.False(Visibility.HiddenBehind(new Vector3(0f, 0f, -1f), Vector3.Zero, Planet, behind, 0.1f));
        Assert.False(Visibility.HiddenBehind(Eye, Vector3.Zero, 0f, behind, 0.1f));
    }

    /// <summary>
    /// View depth is z + 10. At z = -9.85 the sphere ends at 0.25, before the near plane at 0.3; at
    /// -9.75 it reaches 0.35 and stays. At depth 10 the half width is about 2.62, so x = 2.9 with
    /// radius 0.5 still overlaps.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.1f, false)]
    [InlineData(0f, 0f, -20f, 0.5f, true)]
    [InlineData(0f, 0f, -9.85f, 0.1f, true)]
    [InlineData(0f, 0f, -9.75f, 0.1f, false)]
    [InlineData(20f, 0f, 0f, 0.5f, true)]
    [InlineData(0f, -20f, 0f, 0.5f, true)]
    [InlineData(2.9f, 0f, 0f, 0.5f, false)]
    [InlineData(5f, 0f, 0f, 3f, false)]
    [InlineData(0f, 0f, 2000f, 1f, true)]
    public void SpheresOutsideTheViewVolumeAreDropped(float x, float y, float z, float radius, bool outside)
    {
        var worldToCamera = Matrix4x4.CreateTranslation(-Eye);
        var tan = RaylibSpace.TanHalfFov(50f);

        Assert.Equal(outside, Visibility.OutsideView(worldToCamera, tan, 0.5625f, 0.3f, 1000f, new Vector3(x, y, z), radius));
    }

    [Fact]
    public void PosesBoundTheScaledAndTurnedUnitBox()
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -1.1f) * Matrix4x4.CreateTranslation(4f, 5f, 6f);
        var pose = SolidPose.Of(new Vector3(2f, 0.5f, 1f), turn);

        Assert.Equal(new Vector3(4f, 5f, 6f), pose.Centre);
        // The radius is half the box's diagonal, about 1.146; the inner radius is half the
        // shortest side and the extent the longest side, whatever the turn.
        Assert.Equal(0.5f * new Vector3(2f, 0.5f, 1f).Length(), pose.Radius, 4);
        Assert.Equal(0.25f, pose.InnerRadius, 4);
        Assert.Equal(2f, pose.Extent, 4);
    }
}
