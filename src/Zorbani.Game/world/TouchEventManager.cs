using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core;

namespace Zorbani.Game.World;

/// <summary>
/// Reads the pointer once per frame and turns it into world actions (in <c>TouchEventManager.Handle.cs</c>):
/// double tap zooms, a drag turns the planet's body, a tap opens the selector of a building. Touches over the HUD
/// only reach the listeners. The desktop's own controls (wheel, right drag, arrow keys) are in
/// <c>TouchEventManager.Desktop.cs</c>.
/// </summary>
public sealed partial class TouchEventManager : SceneSingleton<TouchEventManager>
{
    private readonly List<Action<Vector3, TouchPhase, bool>> onTouch = [];
    private Camera? mainCamera;
    private bool touchLocked;
    private float initialTouch;
    private Vector3 lastTouchPos;
    private Planet? touchedPlanet;

    /// <summary>The planet grabbed by the last touch that began on one; never cleared.</summary>
    public Planet? TouchedPlanet => touchedPlanet;

    public void LockTouch(bool touchLocked) => this.touchLocked = touchLocked;

    public void AddOnTouch(Action<Vector3, TouchPhase, bool> listener)
    {
        if (listener is not null)
        {
            onTouch.Add(listener);
        }
    }

    public void RemoveOnTouch(Action<Vector3, TouchPhase, bool> listener) => onTouch.Remove(listener);

    /// <summary>A UI raycast at the pointer position hits at least one UI element.</summary>
    public bool IsPointerOverUIObject() => Host.EventSystem.Raycast(Host.Input.MousePosition) is not null;

    protected override void Start() => mainCamera = Camera.FindMain(Host);

    // The desktop host is driven by a mouse: a press is handled as began and moved in its first frame.
    protected override void Update()
    {
        if (mainCamera is null || mainCamera.IsDestroyed)
        {
            mainCamera = Camera.FindMain(Host);
        }

        var input = Host.Input;
        var events = Host.EventSystem;
        var overUI = events.CurrentSelected is not null || events.IsPointerOverUI;
        var position = new Vector3(input.MousePosition, 0f);
        if (input.GetMouseButtonDown(0))
        {
            HandleTouch(position, TouchPhase.Began, overUI);
        }

        if (input.GetMouseButton(0))
        {
            HandleTouch(position, TouchPhase.Moved, overUI);
        }

        if (input.GetMouseButtonUp(0))
        {
            HandleTouch(position, TouchPhase.Ended, overUI);
        }

        HandleDesktopControls(input);
    }
}
