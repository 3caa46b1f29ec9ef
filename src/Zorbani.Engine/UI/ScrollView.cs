using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// A clipping viewport over a movable content element: drag, inertia, mouse wheel, normalised position
/// (0 at the left or bottom end, 1 at the right or top end) and a value-changed event.
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public LayoutEvent<Vector2> OnValueChanged { get; set; } = new();

    public Vector2 Velocity { get; set; }
}
