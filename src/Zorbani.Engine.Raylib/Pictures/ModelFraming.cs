using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>
/// Where a camera stands to photograph a model whole: the model's bounding sphere (from the boxes of its active
/// solids and baked models) seen from a three-quarter angle, a little from above and to the side, at the distance that fits the
/// sphere into the vertical field of view.
/// </summary>
public static class ModelFraming
{
    /// <summary>The sphere around every active solid and baked model under <paramref name="root"/>; empty (radius 0) without any.</summary>
    public static (Vector3 Centre, float Radius) Bounds(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        var solids = new List<PrimitiveRenderer>();
        root.GetComponentsInChildren(solids);
        foreach (var solid in solids)
        {
            if (solid.Enabled && ShownUnder(solid.SceneObject, root))
            {
                var half = solid.Size * 0.5f;
                Grow(-half, half, solid.Transform.LocalToWorldMatrix, ref min, ref max);
                any = true;
            }
        }

        var models = new List<ModelRenderer>();
        root.GetComponentsInChildren(models);
        foreach (var model in models)
        {
            if (model.Enabled && model.Model is { } m && ShownUnder(model.SceneObject, root))
            {
                Grow(m.Min, m.Max, model.Transform.LocalToWorldMatrix, ref min, ref max);
                any = true;
            }
        }

        return any ? ((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f) : (Vector3.Zero, 0f);
    }

    private static void Grow(Vector3 low, Vector3 high, in Matrix4x4 matrix, ref Vector3 min, ref Vector3 max)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var world = Vector3.Transform(local, matrix);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
    }

    /// <summary>
    /// The camera pose that looks at the sphere from <paramref name="yaw"/> degrees around and <paramref name="pitch"/>
    /// degrees above it, with <paramref name="margin"/> (above 1) of room around it in a <paramref name="fieldOfView"/>.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) ThreeQuarter(Vector3 centre, float radius, float fieldOfView,
        float yaw = 35f, float pitch = 28f, float margin = 1.08f)
    {
        var rotation = Euler.ToQuaternion(new Vector3(pitch, yaw, 0f));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var halfAngle = Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f;
        var distance = MathF.Max(radius, 0.01f) * margin / MathF.Sin(halfAngle);
        return (centre - (forward * distance), rotation);
    }

    // Checked by hand: a tree not yet in a scene lists the solids of its inactive branches too.
    private static bool ShownUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                return false;
            }

            if (o == root)
            {
                break;
            }
        }

        return true;
    }
}
