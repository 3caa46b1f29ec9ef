/*
 * Gathers the models that have parts, works out a pose for each, and draws the ones a camera can
 * see with one shared material. CollectModels fills models and modelPoses index for index, so it
 * must run before DrawModels, which reads both by the same index. DrawModels leaves the indices it
 * drew in drawnModels, and the ground decal pass looks them up in models afterwards.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.Gl;
using Zorbani.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    // Where "up" points from when no planet is in the scene: far below, so up is +y everywhere.
    private static readonly Vector3 FlatGroundCentre = new(0f, -1e5f, 0f);

    private readonly List<ModelRenderer> models = [];
    /// <summary>
    /// Grows but never shrinks, so only the first models.Count entries are current; 129 models take
    /// it from 128 to 256.
    /// </summary>
    private ModelPose[] modelPoses = new ModelPose[128];
    private ModelMeshCache? modelMeshes;

    private void CollectModels(GameHost host)
    {
        models.Clear();
        host.FindComponents(models);
        KeepEnabled(models);
        var kept = 0;
        for (var i = 0; i < models.Count; i++)
        {
            if (models[i].Model is { Parts.Count: > 0 })
            {
                // Compacts in place: kept never passes i, so no unread entry is overwritten, and
                // order holds.
                models[kept++] = models[i];
            }
        }

        models.RemoveRange(kept, models.Count - kept);
        if (modelPoses.Length < models.Count)
        {
            modelPoses = new ModelPose[Math.Max(models.Count, modelPoses.Length * 2)];
        }

        for (var i = 0; i < models.Count; i++)
        {
            modelPoses[i] = ModelPose.Of(models[i].Model!, models[i].Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>The centre of the sphere the game marked as the planet, in raylib space; far below without one.</summary>
    private Vector3 GroundCentre() => ground < 0 ? FlatGroundCentre : RaylibSpace.ToRaylib(poses[ground].Centre);

    /// <summary>The baked models after the primitives, flushing every hundred draws as the primitives do.</summary>
    private void DrawModels(in CameraFrame frame, ref int drawn)
    {
        // Cleared before the early return, or the decal pass would reuse the previous call's
        // indices.
        drawnModels.Clear();
        if (models.Count == 0)
        {
            return;
        }

        modelMeshes ??= new ModelMeshCache();
        var material = materials!.Model;
        for (var i = 0; i < models.Count; i++)
        {
            ref readonly var pose = ref modelPoses[i];
            if (Culling && ModelCulled(pose, frame))
            {
                continue;
            }

            var small = pose.SeenSmall(frame.Eye, frame.TanHalfFov, frame.ViewportHeight);
            RL.DrawMesh(modelMeshes.For(models[i].Model!, small), material, pose.Draw);
            drawnModels.Add(i);
            // Tests the count before raising it, and the count carries on from the caller:
            // entering at 0 flushes after the first draw. Culled models don't count.
            if (drawn++ % FlushEvery == 0)
            {
                SystemGl.Flush();
            }
        }
    }

    private bool ModelCulled(in ModelPose pose, in CameraFrame frame)
    {
        if (!frame.Sees(pose.Centre, pose.Radius) || UnderCover(frame, pose.Centre, pose.Radius))
        {
            return true;
        }

        for (var k = 0; k < occluders.Count; k++)
        {
            // Occluders holds indices into poses. One sphere must hide the whole model; two that
            // only cover it together do not cull it.
            var o = occluders[k];
            if (Visibility.HiddenBehind(frame.Eye, poses[o].Centre, poses[o].InnerRadius, pose.Centre, pose.Radius))
            {
                return true;
            }
        }

        return false;
    }
}
