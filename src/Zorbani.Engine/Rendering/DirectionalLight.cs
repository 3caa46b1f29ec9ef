using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>Sunlight along the object's forward axis, with an ambient share for the shadow side.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.35f, 0.38f, 0.45f);
}
