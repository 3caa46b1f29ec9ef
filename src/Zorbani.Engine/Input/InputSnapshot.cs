using System.Numerics;

namespace Zorbani.Engine.Input;

/// <summary>What an input source reports for one frame. Reused every frame, so sampling allocates nothing.</summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The left button (or the finger) is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys held now.</summary>
    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Keys pressed since the last frame, even when released again within it.</summary>
    public HashSet<Key> KeysPressed { get; } = [];
}
