/*
 * Describes a single coloured particle burst and wraps it in a scene object. Each Build call makes
 * a new object with its own ParticleBurst, which receives all its settings here and does the rest.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Game.World;

namespace Zorbani.Game.Layouts;

/// <summary>FX/FX_Confetti: a burst of coloured confetti over a building; the object goes away when it ends.</summary>
public static class FxConfettiLayout
{
    public const string Path = ResourceManager.FxPrefix + nameof(FX.Confetti);

    public static SceneObject Build()
    {
        var root = new SceneObject("FX_Confetti");
        // The seed is the same on each call, so bursts are not told apart by it.
        root.AddComponent(new ParticleBurst
        {
            Count = 48,
            Lifetime = 1.6f,
            Origin = new Vector3(0f, 0.35f, 0f),
            Speed = 1.4f,
            SpreadAngle = 40f,
            Gravity = 2.2f,
            ParticleSize = 0.035f,
            Seed = 7,
            Colors =
            [
                new Color(1f, 0.35f, 0.4f), new Color(1f, 0.82f, 0.25f), new Color(0.35f, 0.85f, 0.45f),
                new Color(0.3f, 0.6f, 1f), new Color(0.8f, 0.45f, 0.95f),
            ],
        });
        return root;
    }
}
