using System.Numerics;

namespace Zorbani.Engine.Input;

/// <summary>
/// The pointer as one touch. Every press and release the source reports is kept in a queue and handed out one per
/// frame, so a click shorter than a frame (both in one poll) is a press in one frame and a release in the next, each
/// at the point where it happened, instead of no click at all.
/// </summary>
public sealed partial class InputState
{
    private readonly Queue<PointerTransition> pendingTransitions = new();
    private bool wasPointerHeld;
    private bool wasSecondaryHeld;
    private Vector2 lastPointer;
    private Touch touch;
    private bool hasTouch;

    public int TouchCount => hasTouch ? 1 : 0;

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The right button is down.</summary>
    public bool SecondaryHeld { get; private set; }

    public bool SecondaryDown { get; private set; }

    public bool SecondaryUp { get; private set; }

    /// <summary>Presses and releases already reported by the source and still to be handed out in coming frames.</summary>
    public int PendingTransitions => pendingTransitions.Count;

    public Touch GetTouch(int index) =>
        index == 0 && hasTouch ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Button 0 is the left button (the touch), 1 the right one.</summary>
    public bool GetMouseButton(int button) => button switch
    {
        0 => PointerHeld,
        1 => SecondaryHeld,
        _ => false,
    };

    public bool GetMouseButtonDown(int button) => button switch
    {
        0 => PointerDown,
        1 => SecondaryDown,
        _ => false,
    };

    public bool GetMouseButtonUp(int button) => button switch
    {
        0 => PointerUp,
        1 => SecondaryUp,
        _ => false,
    };

    private void SamplePointer()
    {
        foreach (var t in snapshot.PointerTransitions)
        {
            pendingTransitions.Enqueue(t);
        }

        // A source that only knows the state: its change is the transition.
        var pos = snapshot.PointerPosition;
        if (snapshot.PointerTransitions.Count == 0 && pendingTransitions.Count == 0 && snapshot.PointerHeld != wasPointerHeld)
        {
            pendingTransitions.Enqueue(new PointerTransition(snapshot.PointerHeld, pos));
        }

        PointerDown = false;
        PointerUp = false;
        while (pendingTransitions.TryDequeue(out var next))
        {
            // A repeat of the state already handed out changes nothing.
            if (next.Pressed == wasPointerHeld)
            {
                continue;
            }

            pos = next.Position;
            PointerDown = next.Pressed;
            PointerUp = !next.Pressed;
            break;
        }

        var isHeld = PointerDown || (wasPointerHeld && !PointerUp);
        PointerHeld = isHeld;
        MousePosition = pos;

        if (PointerDown)
        {
            touch = new Touch(0, pos, Vector2.Zero, TouchPhase.Began);
            hasTouch = true;
        }
        else if (isHeld)
        {
            var delta = pos - lastPointer;
            touch = new Touch(0, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            hasTouch = true;
        }
        else if (PointerUp)
        {
            touch = new Touch(0, pos, pos - lastPointer, TouchPhase.Ended);
            hasTouch = true;
        }
        else
        {
            hasTouch = false;
        }

        wasPointerHeld = isHeld;
        lastPointer = pos;
    }

    private void SampleSecondary()
    {
        var isHeld = snapshot.SecondaryHeld;
        SecondaryDown = isHeld && !wasSecondaryHeld;
        SecondaryUp = !isHeld && wasSecondaryHeld;
        SecondaryHeld = isHeld;
        wasSecondaryHeld = isHeld;
    }
}
