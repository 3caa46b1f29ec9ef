/*
 * Turns each poll of the input source into state that holds for one frame. Sample refills a reused
 * snapshot, finds key changes by comparing the held keys with the previous frame's, then runs the
 * pointer steps on that snapshot.
 */
using System.Numerics;
using Zorbani.Engine.Backend;

namespace Zorbani.Engine.Input;

/// <summary>This frame's input as the game reads it: the mouse as the first touch, keys, the wheel.</summary>
public sealed partial class InputState
{
    private readonly IInputSource source;
    private readonly InputSnapshot snapshot = new();
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> previouslyHeld = [];
    private readonly HashSet<Key> pressed = [];

    public InputState(IInputSource source) => this.source = source;

    public IInputSource Source => source;

    public Vector2 MousePosition { get; private set; }

    public float MouseWheel { get; private set; }

    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape);

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressed.Contains(key);

    /// <summary>
    /// A tap that begins and ends between two polls is in neither set, so it gives a GetKeyDown but
    /// no GetKeyUp.
    /// </summary>
    public bool GetKeyUp(Key key) => previouslyHeld.Contains(key) && !held.Contains(key);

    internal void Sample()
    {
        snapshot.KeysHeld.Clear();
        snapshot.KeysPressed.Clear();
        snapshot.PointerTransitions.Clear();
        snapshot.Wheel = 0f;
        source.Poll(snapshot);

        // Must run before held is refilled, or both sets would match and no key change would show.
        previouslyHeld.Clear();
        previouslyHeld.UnionWith(held);
        held.Clear();
        held.UnionWith(snapshot.KeysHeld);
        pressed.Clear();
        pressed.UnionWith(snapshot.KeysPressed);
        // Adds keys newly held that the source did not list in KeysPressed; the set absorbs
        // duplicates.
        foreach (var k in held)
        {
            if (!previouslyHeld.Contains(k))
            {
                pressed.Add(k);
            }
        }

        MouseWheel = snapshot.Wheel;
        SamplePointer();
        SampleSecondary();
    }
}
