using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>A drawn UI element: a colour, and whether it can be hit by the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
