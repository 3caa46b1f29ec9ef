using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>A loaded world shader and the locations of its scene uniforms, set once per camera.</summary>
public sealed class WorldShader
{
    private readonly int lightDir;
    private readonly int lightColor;
    private readonly int ambient;
    private readonly int viewPos;
    private readonly int rimColor;
    private readonly int skyColor;
    private readonly int groundColor;
    private readonly int planetCentre;
    private readonly int cloudShift;

    public WorldShader(string fragmentSource)
        : this(WorldShaders.Vertex, fragmentSource)
    {
    }

    public WorldShader(string vertexSource, string fragmentSource)
    {
        Shader = RL.LoadShaderFromMemory(vertexSource, fragmentSource);
        lightDir = RL.GetShaderLocation(Shader, "lightDir");
        lightColor = RL.GetShaderLocation(Shader, "lightColor");
        ambient = RL.GetShaderLocation(Shader, "ambient");
        viewPos = RL.GetShaderLocation(Shader, "viewPos");
        rimColor = RL.GetShaderLocation(Shader, "rimColor");
        skyColor = RL.GetShaderLocation(Shader, "skyColor");
        groundColor = RL.GetShaderLocation(Shader, "groundColor");
        planetCentre = RL.GetShaderLocation(Shader, "planetCentre");
        cloudShift = RL.GetShaderLocation(Shader, "cloudShift");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Scene uniforms; <paramref name="cameraPosition"/> and <paramref name="groundCentre"/> (the centre of the planet
    /// the scene stands on, far below the origin when there is none) are in raylib space. Unused ones are skipped.
    /// </summary>
    public void SetScene(in SceneLighting lighting, Vector3 cameraPosition, Vector3 groundCentre)
    {
        Set(skyColor, lighting.Sky);
        Set(groundColor, lighting.Ground);
        Set(planetCentre, groundCentre);
        Set(lightDir, lighting.Direction);
        Set(lightColor, lighting.Color);
        Set(ambient, lighting.Ambient);
        Set(rimColor, lighting.Rim);
        Set(viewPos, cameraPosition);
    }

    /// <summary>How far the clouds have drifted, in turns of the planet (0…1).</summary>
    public void SetCloudShift(float turns)
    {
        if (cloudShift >= 0)
        {
            RL.SetShaderValue(Shader, cloudShift, turns, ShaderUniformDataType.Float);
        }
    }

    public void Unload() => RL.UnloadShader(Shader);

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }
}
