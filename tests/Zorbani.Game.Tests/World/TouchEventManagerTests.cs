/*
 * Checks what touches do to the world: dragging turns the planet's body, two quick taps toggle the
 * zoom, and a tap on a building opens the selector. The tests press, move and release a simulated
 * pointer, with a frame stepped after each change, and then read the planet, camera, selector,
 * sounds or log. Others check what holds touches back: a HUD under the pointer, the touch lock,
 * edit mode, or a game not yet started. Listeners added with AddOnTouch record which phases still
 * come through.
 */
using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Physics;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

public sealed class TouchEventManagerTests
{
    /// <summary>
    /// The middle of the 720 by 1280 screen, where the camera's ray meets the planet.
    /// </summary>
    private static readonly Vector2 Centre = new(360f, 640f);

    /// <summary>
    /// A drag of 100 pixels turns the body 50 degrees at 720 by 1280 and half of that when zoomed
    /// in. At 1440 by 2560 the same 100 pixels count as 50 reference pixels, which gives 25
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, false, 50f)]
    [InlineData(720, 1280, true, 25f)]
    [InlineData(1440, 2560, false, 25f)]
    public void ADragAcrossThePlanetTurnsItsBodyByTheReferenceScaledDistance(int width, int height, bool zoomIn, float degrees)
    {
        using var w = Started();
        SetScreen(w, width, height);
        w.CameraManager.Zoom(zoomIn);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var before = w.Body.LocalRotation;

        w.Press(centre);
        Assert.False(w.Planet.CanRotate);
        w.MoveTo(centre + new Vector2(100f, 0f));

        Assert.Equal(degrees, Angles.Between(before, w.Body.LocalRotation), 1);
        Assert.Same(w.Planet, w.Touch.TouchedPlanet);
        w.Release();
        Assert.True(w.Planet.CanRotate);
    }

    [Fact]
    public void ADragTurnsThePlanetOnlyWhileTheRayHitsIt()
    {
        using var w = Started();
        var before = w.Body.LocalRotation;
        w.Press(Centre);
        w.MoveTo(new Vector2(700f, 640f));
        var turned = w.Body.LocalRotation;
        Assert.True(Angles.Between(before, turned) > 1f);

        // This point misses the planet, so the body stops turning; the press still holds the
        // planet, and its spin stays off until the release.
        w.MoveTo(new Vector2(710f, 200f));
        Assert.Equal(turned, w.Body.LocalRotation);
        Assert.False(w.Planet.CanRotate);

        // Back over the planet the same press goes on turning it, with no new press needed.
        w.MoveTo(new Vector2(660f, 640f));
        Assert.True(Angles.Between(turned, w.Body.LocalRotation) > 1f);
        w.Release();
        Assert.True(w.Planet.CanRotate);
    }

    [Fact]
    public void TwoQuickTapsToggleTheZoomOnceAndAThirdStartsANewPair()
    {
        using var w = Started();
        // A corner of the screen away from the planet, so the taps neither turn it nor pick a
        // building.
        var outside = new Vector2(20f, 20f);

        w.Tap(outside);
        Assert.False(w.CameraManager.IsZoomIn);
        w.Tap(outside);
        Assert.True(w.CameraManager.IsZoomIn);
        // The second tap used up the pair, so this one toggles nothing and only the fourth zooms
        // out again.
        w.Tap(outside);
        Assert.True(w.CameraManager.IsZoomIn);
        w.Tap(outside);
        Assert.False(w.CameraManager.IsZoomIn);

        // Taps 0.4 seconds apart are too slow to make a pair, so the zoom stays off.
        w.StepFor(0.4f);
        w.Tap(outside);
        w.StepFor(0.4f);
        w.Tap(outside);
        Assert.False(w.CameraManager.IsZoomIn);
    }

    [Fact]
    public void TappingABuildingPicksItThroughTheRayOutsideEditModeOnly()
    {
        using var w = Started();
        var selector = w.Host.CreateObject("Selector").AddComponent<SelectorUI>();
        w.Host.CreateObject("Hud").AddComponent(new MainUI { selectorUI = selector });
        var building = Place(w, BuildingID.COMMAND_CENTER);
        var record = w.AddRecord(BuildingID.COMMAND_CENTER, building.Transform.LocalPosition, Vector3.Zero);
        building.SetData(record);
        // Aims slightly above the building's origin, and the ray check below proves that the point
        // hits the building before the tap is tried.
        var spot = w.ScreenPoint(building.Transform.TransformPoint(new Vector3(0f, 0.2f, 0f)));
        var ray = w.Camera.ScreenPointToRay(spot);
        Assert.True(w.Host.Physics.Raycast(ray, out var hit));
        Assert.Same(building.SceneObject, hit.Collider.SceneObject);

        w.Tap(spot);
        Assert.Equal(["sfx:button_click"], w.Audio.Events);
        Assert.Same(record, selector.Data);
        Assert.True(selector.IsShowing);

        // Waits so that the next tap does not form a double tap with the first.
        w.StepFor(0.4f);
        w.Game.IsEditMode = true;
        w.Tap(spot);
        // Still just the click from the first tap: in edit mode the building is not picked.
        Assert.Single(w.Audio.Events);
    }

    [Fact]
    public void ABuildingTaggedObjectWithoutItsComponentIsLoggedAndIgnored()
    {
        using var w = Started();
        var fake = w.Host.CreateObject("Fake");
        fake.Tag = Building.BuildingTag;
        // Between the camera at -10 and the planet's surface at -2.5, so the ray meets this object
        // first.
        fake.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        fake.AddComponent(new BoxCollider { IsTrigger = true });

        w.Tap(Centre);

        Assert.True(w.LogLines.Contains("An object tagged Building has no Building component", LogLevel.Warning));
        Assert.Empty(w.Audio.Events);
    }

    [Fact]
    public void TouchesOverTheHudOrWhileLockedOnlyReachTheListenersOrNothing()
    {
        using var w = Started();
        var heard = new List<(Vector3 Position, TouchPhase Phase, bool OverUI)>();
        w.Touch.AddOnTouch((p, phase, overUI) => heard.Add((p, phase, overUI)));
        var hud = LayoutKit.Stretch("Hud", null);
        hud.AddComponent(new Canvas());
        LayoutKit.Node("Panel", hud, new Vector2(720f, 1280f)).AddComponent(new Image());
        w.Host.Instantiate(hud);
        w.Step();
        var before = w.Body.LocalRotation;

        w.Press(Centre);
        w.MoveTo(Centre + new Vector2(100f, 0f));
        w.Release();

        Assert.Equal(before, w.Body.LocalRotation);
        Assert.True(w.Planet.CanRotate);
        // Three pointer actions reach the listeners as four calls, the last one at the place of
        // the release.
        Assert.Equal(
            [TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended],
            heard.Select(h => h.Phase));
        Assert.All(heard, h => Assert.True(h.OverUI));
        Assert.Equal(new Vector3(460f, 640f, 0f), heard[^1].Position);
        Assert.True(w.Touch.IsPointerOverUIObject());

        // With the HUD gone, the lock alone can keep the drag from the planet; unlike the HUD, it
        // silences the listeners too.
        hud.Destroy();
        w.Touch.LockTouch(true);
        heard.Clear();
        w.Press(Centre);
        w.MoveTo(Centre + new Vector2(100f, 0f));
        w.Release();
        Assert.Empty(heard);
        Assert.Equal(before, w.Body.LocalRotation);
    }

    [Fact]
    public void TouchesBeforeTheGameStartsOnlyReachTheListeners()
    {
        // The game is deliberately not moved to its main scene, so the drag reaches the listeners
        // but finds no planet to turn.
        using var w = GameFixture.World();
        var heard = 0;
        w.Touch.AddOnTouch((_, _, _) => heard++);
        var before = w.Body.LocalRotation;

        w.Press(Centre);
        w.MoveTo(Centre + new Vector2(100f, 0f));
        w.Release();

        Assert.Equal(4, heard);
        Assert.Equal(before, w.Body.LocalRotation);
        Assert.Null(w.Touch.TouchedPlanet);
    }

    private static GameFixture Started()
    {
        var w = GameFixture.World();
        w.MoveToMainScene();
        w.StepFor(0.5f);
        return w;
    }

    private static void SetScreen(GameFixture w, int width, int height)
    {
        // The headless screen is the type that lets its size be set. Call this before working out
        // screen points, as they depend on the size.
        var screen = (Zorbani.Engine.Backend.HeadlessScreen)w.Host.Screen;
        screen.Width = width;
        screen.Height = height;
    }

    // A building standing on top of the planet, facing the camera.
    private static Building Place(GameFixture w, BuildingID kind)
    {
        // Goes through construction but adds no saved record; a caller that needs one sets it on
        // the building afterwards.
        w.Theme.ReadyToConstruct(w.Kind(kind));
        var building = w.Theme.EditingBuilding!;
        w.Theme.FinishConstruct();
        w.Step();
        return building;
    }
}
