using System.Numerics;

namespace Zorbani.Engine.Input;

/// <summary>What an input source reports for one frame. Reused every frame, so sampling allocates nothing.</summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The left button (or the finger) is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// The left button's presses and releases since the last poll, in order, from a source that sees each one; a
    /// source that only knows the button's state leaves it empty, and the change of state counts instead.
    /// </summary>
    public List<PointerTransition> PointerTransitions { get; } = [];

    /// <summary>The right button is down.</summary>
    public bool SecondaryHeld { get; set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys held now.</summary>
    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Keys pressed since the last frame, even when released again within it.</summary>
    public HashSet<Key> KeysPressed { get; } = [];
}
