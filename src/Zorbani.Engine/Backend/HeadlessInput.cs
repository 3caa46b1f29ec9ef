using System.Numerics;
using Zorbani.Engine.Input;

namespace Zorbani.Engine.Backend;

/// <summary>Input scripted by tests: set the pointer and keys, then step the host.</summary>
public sealed class HeadlessInput : IInputSource
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly List<PointerTransition> transitions = [];
    private float wheel;

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>The right button.</summary>
    public bool SecondaryHeld { get; set; }

    public void Press(Vector2 position)
    {
        PointerPosition = position;
        PointerHeld = true;
    }

    public void MoveTo(Vector2 position) => PointerPosition = position;

    public void Release() => PointerHeld = false;

    /// <summary>A press and release at <paramref name="position"/> within one frame, as a quick click reaches a real window.</summary>
    public void Tap(Vector2 position)
    {
        PointerPosition = position;
        AddTransition(true, position);
        AddTransition(false, position);
        PointerHeld = false;
    }

    /// <summary>A press or release reported as a window's event, in order, for the next poll; the held state stays as set.</summary>
    public void AddTransition(bool pressed, Vector2 position) => transitions.Add(new PointerTransition(pressed, position));

    public void KeyDown(Key key)
    {
        held.Add(key);
        pressed.Add(key);
    }

    public void KeyUp(Key key) => held.Remove(key);

    /// <summary>A key pressed and released within one frame.</summary>
    public void TapKey(Key key) => pressed.Add(key);

    public void Scroll(float notches) => wheel += notches;

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        snapshot.PointerHeld = PointerHeld;
        snapshot.SecondaryHeld = SecondaryHeld;
        snapshot.PointerTransitions.AddRange(transitions);
        transitions.Clear();
        snapshot.Wheel = wheel;
        wheel = 0f;
        snapshot.KeysHeld.UnionWith(held);
        snapshot.KeysPressed.UnionWith(pressed);
        pressed.Clear();
    }
}
