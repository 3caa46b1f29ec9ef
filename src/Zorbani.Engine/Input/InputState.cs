/*
 * Turns raw per-frame snapshots into the edges and touch phases that game code queries. `Sample`
 * must run once per frame before the queries: it polls the source, compares the result with the
 * state kept from the previous call, and stores keys, wheel, pointer flags and a single touch. The
 * query methods only read that stored state, so their answers stay the same until the next sample.
 */
using System.Numerics;

namespace Zorbani.Engine.Input;

/// <summary>This frame's input as the game reads it: the mouse as the first touch, keys, the wheel.</summary>
public sealed class InputState
{
    private readonly IInputSource source;
    private readonly InputSnapshot snapshot = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> previouslyHeld = [];
    private readonly HashSet<Key> pressed = [];
    private bool wasPointerHeld;
    private Vector2 lastPointer;
    private Touch touch;
    private bool hasTouch;

    public InputState(IInputSource source) => this.source = source;

    public IInputSource Source => source;

    public Vector2 MousePosition { get; private set; }

    public float MouseWheel { get; private set; }

    public int TouchCount => hasTouch ? 1 : 0;

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape);

    /// <summary>
    /// Throws when there is no touch, so check `TouchCount` first.
    /// </summary>
    public Touch GetTouch(int index) =>
        index == 0 && hasTouch ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressed.Contains(key);

    public bool GetKeyUp(Key key) => previouslyHeld.Contains(key) && !held.Contains(key);

    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    internal void Sample()
    {
        // The snapshot is reused, so leftover keys and wheel movement must go before the source
        // adds its own.
        snapshot.KeysHeld.Clear();
        snapshot.KeysPressed.Clear();
        snapshot.Wheel = 0f;
        source.Poll(snapshot);

        previouslyHeld.Clear();
        // Has to happen before `held` is refilled, or key-up and newly held keys could not be
        // detected.
        previouslyHeld.UnionWith(held);
        held.Clear();
        held.UnionWith(snapshot.KeysHeld);
        pressed.Clear();
        pressed.UnionWith(snapshot.KeysPressed);
        // Also counts a key as pressed when the source reports it only as held; the set absorbs
        // duplicates.
        foreach (var k in held)
        {
            if (!previouslyHeld.Contains(k))
            {
                pressed.Add(k);
            }
        }

        MouseWheel = snapshot.Wheel;
        var pos = snapshot.PointerPosition;
        var isHeld = snapshot.PointerHeld;
        PointerDown = isHeld && !wasPointerHeld;
        PointerUp = !isHeld && wasPointerHeld;
        PointerHeld = isHeld;
        MousePosition = pos;

        if (PointerDown)
        {
            // Delta starts at zero, so pointer movement before the press isn't taken for a drag.
            touch = new Touch(0, pos, Vector2.Zero, TouchPhase.Began);
            hasTouch = true;
        }
        else if (isHeld)
        {
            // From (10, 10) to (13, 10) the delta is (3, 0) and the phase Moved.
            var delta = pos - lastPointer;
            touch = new Touch(0, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            hasTouch = true;
        }
        else if (PointerUp)
        {
            // The touch stays readable for this one frame after release; the next sample without a
            // press drops it.
            touch = new Touch(0, pos, pos - lastPointer, TouchPhase.Ended);
            hasTouch = true;
        }
        else
        {
            hasTouch = false;
        }

        // Updated last, since the edges and deltas above need the previous frame's values.
        wasPointerHeld = isHeld;
        lastPointer = pos;
    }
}
