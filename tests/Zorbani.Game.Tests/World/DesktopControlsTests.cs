/*
 * Drives a started world with simulated wheel, pointer and key input and checks how the camera and
 * the planet's body answer. Each test takes a world from Started, sets input, then steps frames,
 * since input has an effect only when a frame reads it. The zoom tests pick a surface point with
 * Under before zooming and project the same point back to the screen afterwards. The turning tests
 * compare the body's rotation before and after.
 */
using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Engine.Physics;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.World;

/// <summary>The desktop's own controls of the world: the wheel and a double tap zoom towards the pointer; the right button and the arrow keys turn the planet.</summary>
public sealed class DesktopControlsTests
{
    [Theory]
    [InlineData(360f, 640f, 3f)]
    [InlineData(470f, 760f, 2f)]
    [InlineData(250f, 540f, 4f)]
    [InlineData(540f, 860f, 1f)]
    public void TheWheelZoomsKeepingThePointUnderThePointerWhereItIs(float x, float y, float notches)
    {
        using var w = Started();
        var pointer = new Vector2(x, y);
        // Taken before the wheel turns, because the ray depends on the camera's view at the time
        // of the call.
        var spot = Under(w, pointer);

        Wheel(w, pointer, notches);
        w.StepFor(3f);

        // The view starts at 50 degrees, so even the single-notch case has to narrow it by more
        // than 2.
        Assert.True(w.Camera.FieldOfView < 48f, "The wheel did not zoom in");
        Assert.True(w.CameraManager.IsZoomIn);
        var seen = w.ScreenPoint(spot);
        Assert.True(Vector2.Distance(pointer, seen) < 12f, $"The point under the pointer moved from {pointer} to {seen}");
    }

    [Fact]
    public void TheWheelStopsAtTheZoomLimitsAndZoomedOutTheViewIsCentredAgain()
    {
        using var w = Started();
        var aside = new Vector2(520f, 800f);

        // Twenty notches overshoot the range either way, so the view has to stop at 25 degrees
        // going in and at 50 going out.
        Wheel(w, aside, 20f);
        w.StepFor(3f);
        Assert.Equal(25f, w.Camera.FieldOfView, 1);
        Assert.NotEqual(Vector2.Zero, w.CameraManager.ZoomShift);

        Wheel(w, aside, -20f);
        w.StepFor(3f);
        Assert.Equal(50f, w.Camera.FieldOfView, 1);
        Assert.False(w.CameraManager.IsZoomIn);
        Assert.Equal(Vector2.Zero, w.CameraManager.ZoomShift);
        Angles.Near(new Vector3(0f, 0f, -10f), w.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void TheWheelOverTheHudScrollsItAndLeavesTheCameraAlone()
    {
        using var w = Started();
        var hud = LayoutKit.Stretch("Hud", null);
        hud.AddComponent(new Canvas());
        // The panel fills the 720 by 1280 screen, so the pointer at its middle is over the HUD.
        LayoutKit.Node("Panel", hud, new Vector2(720f, 1280f)).AddComponent(new Image());
        w.Host.Instantiate(hud);
        w.Step();

        Wheel(w, new Vector2(360f, 640f), 3f);
        w.StepFor(1f);

        Assert.Equal(50f, w.Camera.FieldOfView, 2);
    }

    [Fact]
    public void ADoubleTapZoomsInOnTheTappedPointNotOnTheCentre()
    {
        using var w = Started();
        var tapped = new Vector2(480f, 760f);
        var spot = Under(w, tapped);

        // No pause between the taps, so they count as one double tap.
        w.Tap(tapped);
        w.Tap(tapped);
        w.StepFor(3f);

        Assert.Equal(25f, w.Camera.FieldOfView, 1);
        Assert.True(Vector2.Distance(tapped, w.ScreenPoint(spot)) < 12f, "The tapped point left the pointer");
    }

    [Fact]
    public void ARightDragTurnsThePlanetAsALeftDragDoesAndHoldsItsSpin()
    {
        using var w = Started();
        var start = new Vector2(360f, 640f);
        var before = w.Body.LocalRotation;

        w.Input.PointerPosition = start;
        w.Input.SecondaryHeld = true;
        // This frame starts the drag at the pointer's place; the next one then sees a move of
        // exactly 100 pixels, which at half a degree per pixel makes 50 degrees.
        w.Step();
        Assert.False(w.Planet.CanRotate);
        w.MoveTo(start + new Vector2(100f, 0f));
        Assert.Equal(50f, Angles.Between(before, w.Body.LocalRotation), 1);

        w.Input.SecondaryHeld = false;
        w.Step();
        Assert.True(w.Planet.CanRotate);
    }

    [Theory]
    [InlineData(Key.Right, 100f, 0f)]
    [InlineData(Key.Left, -100f, 0f)]
    [InlineData(Key.Up, 0f, 100f)]
    [InlineData(Key.Down, 0f, -100f)]
    public void AnArrowKeyTurnsThePlanetAsADragThatWayWould(Key key, float dx, float dy)
    {
        using var dragged = Started();
        // The planet's own spin is off in both worlds, so the input alone makes the difference.
        dragged.Planet.CanRotate = false;
        var centre = new Vector2(360f, 640f);
        dragged.Press(centre);
        dragged.MoveTo(centre + new Vector2(dx, dy));
        var byDrag = dragged.Body.LocalRotation;

        using var w = Started();
        w.Planet.CanRotate = false;
        var before = w.Body.LocalRotation;
        w.Input.KeyDown(key);
        w.StepFor(0.5f);
        w.Input.KeyUp(key);
        w.Step();

        // Half a second at the keys' speed is a drag of 180 reference pixels: the same way, further.
        var byKey = w.Body.LocalRotation;
        Assert.True(Angles.Between(before, byKey) > 60f, "The key barely turned the planet");
        // The drag turns 50 degrees and the key about 90. Turned the same way they end about 40
        // apart, less than 90; turned opposite ways they would be about 140 apart and fail.
        Assert.True(Angles.Between(byDrag, byKey) < Angles.Between(before, byKey), "The key turned the planet the other way");
    }

    // The planet's surface point under a screen point.
    private static Vector3 Under(GameFixture w, Vector2 screen)
    {
        Assert.True(w.Host.Physics.Raycast(w.Camera.ScreenPointToRay(screen), out RaycastHit hit), "The point misses the planet");
        return hit.Point;
    }

    /// <summary>
    /// The pointer is placed before the scroll and one frame reads both, so the zoom aims at the
    /// given point. Negative notches zoom out.
    /// </summary>
    private static void Wheel(GameFixture w, Vector2 at, float notches)
    {
        w.Input.MoveTo(at);
        w.Input.Scroll(notches);
        w.Step();
    }

    /// <summary>
    /// The game has to be started, as touches turn nothing before that. The planet spins during the
    /// half second, so tests read their starting values after this call.
    /// </summary>
    private static GameFixture Started()
    {
        var w = GameFixture.World();
        w.MoveToMainScene();
        w.StepFor(0.5f);
        return w;
    }
}
