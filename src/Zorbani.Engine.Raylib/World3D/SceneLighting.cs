using System.Numerics;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The light of a frame in raylib space: the direction the sunlight travels, its colour times intensity, the
/// ambient share, the rim tint, and the ambient split into a bluish sky above and a dimmer, warmer ground below. A scene without a directional light gets a sun from the upper left, in front
/// of the planet, so about two thirds of the side facing the camera are in daylight and the terminator crosses the
/// right third.
/// </summary>
public readonly record struct SceneLighting(Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 Rim)
{
    private static readonly Vector3 SkyScale = new(1.3f, 1.35f, 1.4f);
    private static readonly Vector3 SkyTint = new(0.02f, 0.04f, 0.08f);
    private static readonly Vector3 GroundScale = new(0.85f, 0.72f, 0.58f);

    /// <summary>The ambient light from above.</summary>
    public Vector3 Sky => (Ambient * SkyScale) + SkyTint;

    /// <summary>The ambient light bounced off the ground below.</summary>
    public Vector3 Ground => Ambient * GroundScale;

    /// <summary>Travel direction of the default sun in the engine's world: rightwards, downwards, away from the viewer.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.9f, -0.3f, 0.3f));

    private static readonly Vector3 DefaultColor = new(1f, 0.97f, 0.92f);
    private static readonly Vector3 DefaultAmbient = new(0.2f, 0.23f, 0.32f);
    private static readonly Vector3 RimTint = new(0.3f, 0.5f, 0.95f);

    public static SceneLighting Default => new(RaylibSpace.ToRaylib(DefaultDirection), DefaultColor, DefaultAmbient, RimTint);

    public static SceneLighting From(DirectionalLight? light)
    {
        if (light is null)
        {
            return Default;
        }

        var forward = light.Transform.Forward;
        var direction = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : DefaultDirection;
        var intensity = float.IsFinite(light.Intensity) ? MathF.Max(0f, light.Intensity) : 1f;
        return new SceneLighting(RaylibSpace.ToRaylib(direction), Rgb(light.Color) * intensity, Rgb(light.Ambient), RimTint);
    }

    private static Vector3 Rgb(EngineColor c) => new(Finite(c.r), Finite(c.g), Finite(c.b));

    private static float Finite(float v) => float.IsFinite(v) ? MathF.Max(0f, v) : 0f;
}
