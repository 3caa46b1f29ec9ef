/*
 * Checks how the camera moves between its normal and editing views and how zoom sets the field of
 * view. The tests switch the view or the zoom, then step for three seconds so the gradual motion
 * can settle before exact values are compared. MoveToMainScene has to come first, because the
 * camera does not move until the game has started.
 */
using System.Numerics;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.World;

public sealed class CameraManagerTests
{
    [Fact]
    public void TheEditingViewRisesTiltsAndZoomsInAndLeavingItReturnsZoomedIn()
    {
        using var w = GameFixture.World();
        w.MoveToMainScene();
        var camera = w.Camera.Transform;

        w.CameraManager.SwitchEditingView(true);
        // Partway through, the height lies strictly between the two views, which shows that the
        // camera glides and does not jump.
        w.StepFor(0.1f);
        Assert.InRange(camera.LocalPosition.Y, 0.1f, 7f);
        w.StepFor(3f);
        Angles.Near(new Vector3(0f, 7.3f, -10f), camera.LocalPosition);
        Angles.Near(new Vector3(30f, 0f, 0f), camera.LocalEulerAngles);
        Assert.Equal(15f, w.Camera.FieldOfView, 2);
        Assert.True(w.CameraManager.IsZoomIn);

        w.CameraManager.SwitchEditingView(false);
        w.StepFor(3f);
        Angles.Near(new Vector3(0f, 0f, -10f), camera.LocalPosition);
        Angles.Near(Vector3.Zero, camera.LocalEulerAngles);
        Assert.Equal(25f, w.Camera.FieldOfView, 2);
        Assert.True(w.CameraManager.IsZoomIn);
    }

    /// <summary>
    /// Zoomed out, both views use 50; zoomed in, the normal view uses 25 and the editing view 15.
    /// </summary>
    [Theory]
    [InlineData(false, true, 25f)]
    [InlineData(false, false, 50f)]
    [InlineData(true, true, 15f)]
    [InlineData(true, false, 50f)]
    public void ZoomSetsTheFieldOfViewOfTheCurrentView(bool editing, bool zoomIn, float fov)
    {
        using var w = GameFixture.World();
        w.MoveToMainScene();
        w.CameraManager.SwitchEditingView(editing);
        // Comes after the view switch because entering the editing view zooms in by itself, which
        // would override an earlier zoom out.
        w.CameraManager.Zoom(zoomIn);

        w.StepFor(3f);

        Assert.Equal(fov, w.Camera.FieldOfView, 2);
        Assert.Equal(zoomIn, w.CameraManager.IsZoomIn);
    }

    [Fact]
    public void TheCameraStaysStillBeforeTheGameStarts()
    {
        using var w = GameFixture.World();
        w.CameraManager.SwitchEditingView(true);

        w.StepFor(1f);

        Assert.Equal(new Vector3(0f, 0f, -10f), w.Camera.Transform.LocalPosition);
        Assert.Equal(50f, w.Camera.FieldOfView);
    }
}
