namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// GLSL 330 shared by every lit world shader, so what stands on a planet is lit as the ground under it: the day
/// share from the sun's height over the local horizon, the warm sunset band along the terminator, and the dim blue
/// moonlight (with its faint glow of its own) that keeps the night side readable.
/// </summary>
public static class WorldLight
{
    public const string Functions = """
        const vec3 moonLight = vec3(0.2, 0.25, 0.42);
        const vec3 nightGlow = vec3(0.025, 0.045, 0.11);
        float dayShare(float sunHeight)
        {
            return smoothstep(-0.16, 0.2, sunHeight);
        }
        vec3 sunsetGlow(float sunHeight)
        {
            return vec3(1.0, 0.48, 0.22) * exp(-(sunHeight * sunHeight) / 0.02) * 0.45;
        }
        vec3 moonOn(vec3 n, vec3 up)
        {
            return moonLight * (0.6 + 0.4 * clamp(dot(n, up) * 0.5 + 0.5, 0.0, 1.0));
        }

        """;
}
