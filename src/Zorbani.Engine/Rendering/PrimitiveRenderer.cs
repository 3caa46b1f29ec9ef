using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// Draws one solid centred on its object, turned and scaled with it. <see cref="Size"/> is the extent along the
/// local axes: cylinders and cones stand along y (a cone's tip points up), their diameter taken from x and z.
/// </summary>
public sealed class PrimitiveRenderer : Component
{
    public PrimitiveShape Shape { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>A procedural texture by name (for example the planet's surface); null draws the plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Drawn without lighting (glows, effects).</summary>
    public bool Unlit { get; set; }
}
