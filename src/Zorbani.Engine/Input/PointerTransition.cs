using System.Numerics;

namespace Zorbani.Engine.Input;

/// <summary>The left button (or the finger) going down or up, where it happened, in pixels from the bottom-left corner.</summary>
public readonly record struct PointerTransition(bool Pressed, Vector2 Position);
