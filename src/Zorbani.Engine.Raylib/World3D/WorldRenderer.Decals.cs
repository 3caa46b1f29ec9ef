using System.Numerics;
using Raylib_cs;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    private const float ShadowReach = 1.15f;
    private const float LightsReach = 1.6f;
    private const float DecalLift = -0.002f;
    private const float ShadowStrength = 0.5f;

    private readonly List<int> drawnModels = [];

    /// <summary>
    /// Under each model drawn on a planet: its soft contact shadow where the sun is up, its street lights where it
    /// is down, both fading across the terminator. The squares lie on the model's ground just under its lot, a
    /// little wider than it, depth-tested without writing depth; the lights add to what is below them.
    /// </summary>
    private void DrawGroundDecals(in SceneLighting lighting)
    {
        var ground = GroundCentre();
        if (drawnModels.Count == 0 || ground == FlatGroundCentre)
        {
            return;
        }

        var m = materials!;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DecalPass(m.ShadowDecal.Id, ground, lighting, night: false);
        Rlgl.SetBlendMode(BlendMode.Additive);
        DecalPass(m.LightsDecal.Id, ground, lighting, night: true);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DecalPass(uint texture, Vector3 ground, in SceneLighting lighting, bool night)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        foreach (var i in drawnModels)
        {
            var model = models[i].Model!;
            var toWorld = models[i].Transform.LocalToWorldMatrix;
            var centre = (model.Min + model.Max) * 0.5f;
            var origin = RaylibSpace.ToRaylib(Vector3.Transform(new Vector3(centre.X, DecalLift, centre.Z), toWorld));
            var sun = Vector3.Dot(Vector3.Normalize(origin - ground), -lighting.Direction);
            var strength = night ? Fade(0.05f, -0.25f, sun) : ShadowStrength * Fade(-0.1f, 0.25f, sun);
            if (strength <= 0.01f)
            {
                continue;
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

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Fade(float from, float to, float x)
    {
        var t = System.Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
