using Zorbani.Engine.Core;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// Marks the sphere drawn by the <see cref="PrimitiveRenderer"/> on the same object as the planet's ground: what
/// stands in the scene is lit and shadowed as on it, and the cloud layer of its texture drifts by
/// <see cref="CloudDrift"/>. A scene without one has flat ground below and still clouds.
/// </summary>
public sealed class PlanetSurface : Component
{
    /// <summary>How fast the clouds drift round the planet, in turns a second of real time.</summary>
    public double CloudDrift { get; set; }
}
