using System.Numerics;
using Raylib_cs;
using Model = Zorbani.Engine.Rendering.Model;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The square of ground picture under one model on a planet: on the model's ground just under its lot, a little
/// wider than it, its strength set by how high the sun stands over it (the shadow by day, the street lights by
/// night, both fading across the terminator). Emitted into an rlgl quad batch whose texture is the decal's.
/// </summary>
public static class GroundDecalQuads
{
    private const float ShadowReach = 1.15f;
    private const float LightsReach = 1.6f;

    /// <summary>The farthest a decal reaches from its model's centre, in the model's half sizes.</summary>
    internal const float FarthestReach = LightsReach > ShadowReach ? LightsReach : ShadowReach;
    private const float Lift = -0.002f;
    private const float ShadowStrength = 0.55f;

    /// <summary>
    /// Adds the quad of a model placed by the engine-space <paramref name="toWorld"/>; <paramref name="ground"/> is
    /// the planet's centre and <paramref name="sunTravel"/> the light's direction, both in raylib space.
    /// </summary>
    public static void Emit(Model model, in Matrix4x4 toWorld, Vector3 ground, Vector3 sunTravel, bool night)
    {
        ArgumentNullException.ThrowIfNull(model);
        var centre = (model.Min + model.Max) * 0.5f;
        var origin = RaylibSpace.ToRaylib(Vector3.Transform(new Vector3(centre.X, Lift, centre.Z), toWorld));
        var sun = Vector3.Dot(Vector3.Normalize(origin - ground), -sunTravel);
        var strength = night ? Fade(0.05f, -0.25f, sun) : ShadowStrength * Fade(-0.1f, 0.25f, sun);
        if (strength <= 0.01f)
        {
            return;
        }

        var half = (model.Max - model.Min) * (0.5f * (night ? LightsReach : ShadowReach));
        var x = RaylibSpace.ToRaylib(Vector3.TransformNormal(Vector3.UnitX * half.X, toWorld));
        var z = RaylibSpace.ToRaylib(Vector3.TransformNormal(Vector3.UnitZ * half.Z, toWorld));
        Rlgl.Color4ub(255, 255, 255, (byte)(strength * 255f));
        Corner(origin - x - z, 0f, 0f);
        Corner(origin + x - z, 1f, 0f);
        Corner(origin + x + z, 1f, 1f);
        Corner(origin - x + z, 0f, 1f);
    }

    /// <summary>Sets up drawing of one kind of decal: depth-tested, no depth writes, both faces; lights add.</summary>
    public static void Begin(uint texture, bool night)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (night)
        {
            Rlgl.SetBlendMode(BlendMode.Additive);
        }

        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Fade(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
