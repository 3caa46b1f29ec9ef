using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    private const int FlushEvery = 100;

    private readonly List<SeeThrough> seeThrough = [];

    /// <summary>Opaque solids in creation order (the planet comes before what stands on it); see-through ones wait.</summary>
    private void DrawOpaqueSolids(in CameraFrame frame, in SceneLighting lighting)
    {
        var m = materials!;
        var ground = GroundCentre();
        m.Lit.SetScene(lighting, frame.Position, ground);
        m.Textured.SetScene(lighting, frame.Position, ground);
        m.Models.SetScene(lighting, frame.Position, ground);
        m.Textured.SetCloudShift(cloudShift);

        seeThrough.Clear();
        var drawn = 0;
        for (var i = 0; i < primitives.Count; i++)
        {
            if (Culling && Culled(i, frame))
            {
                continue;
            }

            if (primitives[i].Color.a < 1f)
            {
                var centre = RaylibSpace.ToRaylib(poses[i].Centre);
                seeThrough.Add(new SeeThrough(i, -Vector3.Dot(centre - frame.Position, frame.Forward)));
            }
            else if (DrawSolid(i) && drawn++ % FlushEvery == 0)
            {
                // The first solid (the planet, the most pixels) and then every hundred: shading starts early.
                SystemGl.Flush();
            }
        }

        DrawModels(frame, ref drawn);
    }

    /// <summary>
    /// The see-through solids far to near. They test depth but do not write it, so one never hides another drawn
    /// after it.
    /// </summary>
    private void DrawSeeThroughSolids()
    {
        if (seeThrough.Count == 0)
        {
            return;
        }

        DepthOrder.SortAscending(seeThrough, static s => s.NegativeDepth);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < seeThrough.Count; i++)
        {
            _ = DrawSolid(seeThrough[i].Index);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private bool Culled(int index, in CameraFrame frame)
    {
        ref readonly var pose = ref poses[index];
        if (!frame.Sees(pose) || UnderCover(frame, pose.Centre, pose.Radius))
        {
            return true;
        }

        for (var k = 0; k < occluders.Count; k++)
        {
            var o = occluders[k];
            if (o != index && Visibility.HiddenBehind(frame.Eye, poses[o].Centre, poses[o].InnerRadius, pose.Centre, pose.Radius))
            {
                return true;
            }
        }

        return false;
    }

    private unsafe bool DrawSolid(int index)
    {
        var renderer = primitives[index];
        var material = materials!.For(renderer.Texture, renderer.Unlit, out var textured);
        var mesh = meshes!.For(renderer.Shape, poses[index].Extent, textured);
        var color = ToRaylibColor(renderer.Color);
        if (color.A == 0)
        {
            return false;
        }

        // A texture paints the surface itself; the renderer's colour is the fallback, its alpha still applies.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = textured ? new Color((byte)255, (byte)255, (byte)255, color.A) : color;
        RL.DrawMesh(mesh, material, poses[index].Model);
        return true;
    }

    private void DrawParticles(in CameraFrame frame)
    {
        if (particleSets.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        QuadBatch.Begin();
        for (var i = 0; i < particleSets.Count; i++)
        {
            var set = particleSets[i];
            var toWorld = ((Component)set).Transform.LocalToWorldMatrix;

            // Sizes are in the set's own units, so a scaled effect scales its particles too.
            var scale = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length();
            var count = set.ParticleCount;
            for (var k = 0; k < count; k++)
            {
                set.GetParticle(k, out var local, out var color, out var size);
                var centre = RaylibSpace.ToRaylib(Vector3.Transform(local, toWorld));
                var c = ToRaylibColor(color);
                if (c.A > 0 && size > 0f)
                {
                    QuadBatch.Quad(centre, frame.Right, frame.Up, size * scale * 0.5f, c);
                }
            }
        }

        QuadBatch.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A see-through solid waiting for its turn; the key sorts far (most negative) first.</summary>
    private readonly record struct SeeThrough(int Index, float NegativeDepth);
}
