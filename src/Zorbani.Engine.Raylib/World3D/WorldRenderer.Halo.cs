using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    /// <summary>
    /// Atmospheres round the planets in view, blended onto space after the opaque solids: the square stands at the
    /// sphere's centre, so the depth test hides its inner part behind the sphere and spares those pixels. The
    /// caller's blend mode stays (a transparent capture blends premultiplied), so the glow is plain alpha.
    /// </summary>
    private void DrawHalos(in CameraFrame frame)
    {
        var begun = false;
        for (var i = 0; i < primitives.Count; i++)
        {
            var p = primitives[i];
            if (p.Shape != PrimitiveShape.Sphere || !Surfaces.TryGetAtmosphere(p.Texture, out var glow) || !frame.Sees(poses[i]))
            {
                continue;
            }

            var centre = RaylibSpace.ToRaylib(poses[i].Centre);
            var distance = Vector3.Distance(centre, frame.Position);
            var radius = poses[i].Extent * 0.5f;
            if (distance <= radius)
            {
                continue;
            }

            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                QuadBatch.Begin(materials!.Halo.Id);
                begun = true;
            }

            var half = AtmosphereHalo.ApparentRadius(radius, distance) * AtmosphereHalo.Reach;
            QuadBatch.Quad(centre, frame.Right, frame.Up, half, ToRaylibColor(glow with { a = glow.a * p.Color.a }));
        }

        if (begun)
        {
            QuadBatch.End();
            Rlgl.DrawRenderBatchActive();
        }
    }
}
