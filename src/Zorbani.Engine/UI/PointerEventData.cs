using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>One pointer's event, in screen pixels from the bottom-left corner.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object that received the pointer-down (the press target).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that receives the drag events.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The topmost element under the pointer.</summary>
    public SceneObject? PointerCurrent { get; set; }

    public bool Dragging { get; set; }
}
