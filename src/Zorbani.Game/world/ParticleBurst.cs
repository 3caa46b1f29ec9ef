using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Game.World;

/// <summary>
/// A one-shot burst: on its first frame it throws <see cref="Count"/> particles upwards in a cone, lets them fall
/// under gravity and fade, and destroys its object once <see cref="Lifetime"/> seconds of game time have passed.
/// The seed makes every burst of one layout look the same, which keeps captures comparable.
/// </summary>
public sealed class ParticleBurst : Component, IParticleSet
{
    private Particle[] particles = [];
    private float elapsed;

    public int Count { get; set; } = 40;

    /// <summary>Where the particles start, local to the burst's object.</summary>
    public Vector3 Origin { get; set; }

    public float Lifetime { get; set; } = 1.5f;

    public float Speed { get; set; } = 1.5f;

    /// <summary>Widest angle from the local up axis, in degrees.</summary>
    public float SpreadAngle { get; set; } = 45f;

    /// <summary>Downward acceleration along the local y axis.</summary>
    public float Gravity { get; set; } = 2f;

    public float ParticleSize { get; set; } = 0.05f;

    public Color[] Colors { get; set; } = [Color.White];

    public int Seed { get; set; } = 1;

    public int ParticleCount => particles.Length;

    /// <summary>Opacity of every particle: 1 at the burst, 0 at the end of its lifetime.</summary>
    public float Alpha => Lifetime > 0f ? Math.Clamp(1f - (elapsed / Lifetime), 0f, 1f) : 0f;

    public void GetParticle(int index, out Vector3 localPosition, out Color color, out float size)
    {
        ref readonly var p = ref particles[index];
        localPosition = p.Position;
        color = p.Color.WithAlpha(p.Color.a * Alpha);
        size = ParticleSize;
    }

    protected override void Start()
    {
        var random = new Random(Seed);
        var count = Math.Max(0, Count);
        var spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f;
        particles = new Particle[count];
        for (var i = 0; i < count; i++)
        {
            var tilt = (float)random.NextDouble() * spread;
            var turn = (float)random.NextDouble() * MathF.Tau;
            var direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
            particles[i] = new Particle
            {
                Position = Origin,
                Velocity = direction * (Speed * (0.6f + (0.4f * (float)random.NextDouble()))),
                Color = Colors.Length > 0 ? Colors[i % Colors.Length] : Color.White,
            };
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        elapsed += dt;
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }

        if (elapsed >= Lifetime)
        {
            SceneObject.Destroy();
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
    }
}
