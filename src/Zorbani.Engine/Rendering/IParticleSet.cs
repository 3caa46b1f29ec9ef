using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>A component whose particles the backend draws as small camera-facing squares.</summary>
public interface IParticleSet
{
    int ParticleCount { get; }

    /// <summary>Particle <paramref name="index"/> in the local space of the component's object.</summary>
    void GetParticle(int index, out Vector3 localPosition, out Color color, out float size);
}
