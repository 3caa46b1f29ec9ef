/*
 * Carries one pointer event through to the world: the listeners hear it, a press is checked for a
 * double tap, then a physics ray decides between turning the planet and selecting a building. The
 * grabbed planet and the last pointer position are kept between calls, so a drag needs a Began on
 * the planet before its Moved steps, and each step turns by the difference from the position
 * before. A grab switches the planet's CanRotate off and the ending phase switches it back on.
 * Right-button and arrow-key drags share the turning code after setting the grabbed planet
 * themselves.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.World;

public sealed partial class TouchEventManager
{
    public const string PlanetTag = "Planet";

    private const float DoubleTapSeconds = 0.3f;

    // Drags are scaled to this reference screen, so the same drag in proportion turns the planet equally everywhere.
    private const float ReferenceWidth = 720f;
    private const float ReferenceHeight = 1280f;

    public void HandleTouch(Vector3 position, TouchPhase phase, bool isPointerOverUI)
    {
        if (touchLocked)
        {
            return;
        }

        var flat = new Vector3(position.X, position.Y, 0f);
        // Indexing lets a listener add or remove listeners while it is called; a foreach would
        // throw then.
        for (var i = 0; i < onTouch.Count; i++)
        {
            onTouch[i](flat, phase, isPointerOverUI);
        }

        if (GameManager.Instance is not { IsGameStarted: true } game || isPointerOverUI)
        {
            return;
        }

        if (phase == TouchPhase.Began)
        {
            CheckDoubleTap(flat);
        }

        var hitObject = ThroughHeld(Cast(flat));
        if (hitObject?.Tag == PlanetTag)
        {
            TouchPlanet(hitObject, flat, phase);
            lastTouchPos = flat;
            return;
        }

        // No building is picked under an open upgrade popup, nor while one is being placed or moved.
        if (hitObject?.Tag == Building.BuildingTag && BuildingUpradePop.Instance is null && phase == TouchPhase.Began && !game.IsEditMode)
        {
            SelectBuilding(hitObject);
        }

        // A drag that began on the planet may be released beside it or over a building, and must
        // still give the rotation back.
        if ((phase is TouchPhase.Ended or TouchPhase.Canceled) && touchedPlanet is not null)
        {
            touchedPlanet.CanRotate = true;
        }

        // Kept current off the planet too, so a drag that slides back onto it goes on by one step
        // instead of jumping.
        lastTouchPos = flat;
    }

    // The zoom keeps the tapped point where it is, so a double tap zooms in on what was tapped.
    private void CheckDoubleTap(Vector3 position)
    {
        var now = (float)Time.Time;
        if (now < initialTouch + DoubleTapSeconds)
        {
            // Zeroed so that a third quick tap starts a new pair: of taps at 10.0, 10.2 and 10.3
            // seconds, only the second zooms.
            initialTouch = 0f;
            if (CameraManager.Instance is { } cameraManager)
            {
                cameraManager.ZoomAt(!cameraManager.IsZoomIn, new Vector2(position.X, position.Y));
            }
        }
        else
        {
            initialTouch = now;
        }
    }

    private SceneObject? Cast(Vector3 position)
    {
        if (Camera.FindMain(Host) is not { } camera)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(new Vector2(position.X, position.Y));
        return Host.Physics.Raycast(ray, out RaycastHit hit) ? hit.Collider.SceneObject : null;
    }

    private void TouchPlanet(SceneObject hitObject, Vector3 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                touchedPlanet = hitObject.GetComponentInParent<Planet>();
                if (touchedPlanet is not null)
                {
                    touchedPlanet.CanRotate = false;
                }

                break;
            case TouchPhase.Moved when touchedPlanet is not null:
                TurnBody(hitObject, lastTouchPos - position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when touchedPlanet is not null:
                touchedPlanet.CanRotate = true;
                break;
        }
    }

    private void TurnBody(SceneObject body, Vector3 d)
    {
        var screen = Host.Screen;
        // A screen side of zero would make the scales below infinite.
        if (screen.Width <= 0 || screen.Height <= 0 || touchedPlanet is null)
        {
            return;
        }

        var k = touchedPlanet.TouchRotateSpeed * (CameraManager.Instance?.IsZoomIn == true ? 0.5f : 1f);
        // Sideways movement turns about y and vertical movement about x. On a screen 1440 wide, a
        // drag 100 pixels right gives d.X = -100, scaled by 720 / 1440 to -50, then multiplied by
        // k.
        var euler = new Vector3(
            d.Y * (-ReferenceHeight / screen.Height) * k,
            d.X * (ReferenceWidth / screen.Width) * k,
            0f);
        // With a building held in edit mode, TurnUnderHeld has already turned the body and returns
        // true, so turning here as well would apply the drag twice.
        if (!TurnUnderHeld(body, euler))
        {
            body.Transform.Rotate(euler, relativeToSelf: false);
        }
    }

    private void SelectBuilding(SceneObject hitObject)
    {
        if (hitObject.GetComponent<Building>() is not { } building)
        {
            Log.Warning("An object tagged Building has no Building component");
            return;
        }

        SoundManager.Instance?.PlayButtonClick();

        // A building placed this frame gets its record at the end of it; until then there is nothing to show.
        if (building.Data is { } data)
        {
            MainUI.Instance?.SetSelectedBuilding(data, building.Transform.Position);
        }
    }
}
