using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Game.Core;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.World;

/// <summary>
/// The controls a desktop player expects beside the touch: the wheel zooms towards the pointer, a drag with the
/// right button turns the planet wherever it starts outside the HUD, and the arrow keys turn it as a drag that way
/// would. None of them act over the HUD or under a popup, nor before the game runs.
/// </summary>
public sealed partial class TouchEventManager
{
    // Reference pixels a second of an arrow key's drag: a full turn in about two seconds zoomed out.
    private const float KeyDragPerSecond = 360f;

    private bool rightDragging;
    private Vector3 lastRightPos;

    private void HandleDesktopControls(InputState input)
    {
        if (touchLocked || GameManager.Instance is not { IsGameStarted: true } || UEPopup.HasModalPopup)
        {
            EndRightDrag();
            return;
        }

        var position = new Vector3(input.MousePosition, 0f);
        var overUI = Host.EventSystem.IsPointerOverUI;
        if (input.MouseWheel != 0f && !overUI)
        {
            CameraManager.Instance?.ZoomBy(input.MouseWheel, input.MousePosition);
        }

        if (input.GetMouseButtonDown(1) && !overUI)
        {
            BeginRightDrag(position);
        }
        else if (rightDragging && input.GetMouseButton(1))
        {
            TurnGrabbedPlanet(lastRightPos - position);
            lastRightPos = position;
        }
        else if (rightDragging)
        {
            EndRightDrag();
        }

        var keys = new Vector2(Axis(input, Key.Right, Key.Left), Axis(input, Key.Up, Key.Down));
        if (keys != Vector2.Zero && GrabPlanet() is not null)
        {
            // A drag right or up moves the pointer by +x or +y, and the turn takes last − current.
            var screen = Host.Screen;
            var step = KeyDragPerSecond * Time.UnscaledDeltaTime;
            TurnGrabbedPlanet(new Vector3(-keys.X * step * screen.Width / ReferenceWidth, -keys.Y * step * screen.Height / ReferenceHeight, 0f));
        }
    }

    private static float Axis(InputState input, Key plus, Key minus) => (input.GetKey(plus) ? 1f : 0f) - (input.GetKey(minus) ? 1f : 0f);

    private void BeginRightDrag(Vector3 position)
    {
        if (GrabPlanet() is not { } planet)
        {
            return;
        }

        rightDragging = true;
        lastRightPos = position;
        planet.CanRotate = false;
    }

    private void EndRightDrag()
    {
        if (!rightDragging)
        {
            return;
        }

        rightDragging = false;
        if (touchedPlanet is not null)
        {
            touchedPlanet.CanRotate = true;
        }
    }

    // The world's planet becomes the grabbed one, as a touch that began on it would make it.
    private Planet? GrabPlanet()
    {
        if (ThemeManager.Instance?.Planet is { PlanetBody: not null } planet)
        {
            touchedPlanet = planet;
        }

        return touchedPlanet;
    }

    private void TurnGrabbedPlanet(Vector3 d)
    {
        if (d != Vector3.Zero && touchedPlanet?.PlanetBody is { } body)
        {
            TurnBody(body.SceneObject, d);
        }
    }
}
