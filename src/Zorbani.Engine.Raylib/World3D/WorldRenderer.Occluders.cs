using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.Gl;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    private readonly List<GlBox> occluderBoxes = [];
    private GlBox passBox;

    /// <summary>
    /// Draws into the window as <see cref="Draw(GameHost, Rectangle)"/>, leaving unshaded the window rectangles in
    /// <paramref name="covered"/>, which the interface drawn next covers opaquely.
    /// </summary>
    public void Draw(GameHost host, Rectangle viewport, IReadOnlyList<Rectangle> covered)
    {
        ArgumentNullException.ThrowIfNull(covered);
        var targetHeight = Raylib_cs.Raylib.GetRenderHeight();
        occluderBoxes.Clear();
        for (var i = 0; i < covered.Count; i++)
        {
            var box = GlBox.FromWindow(covered[i], targetHeight);
            if (!box.IsEmpty)
            {
                occluderBoxes.Add(box);
            }
        }

        try
        {
            Draw(host, viewport);
        }
        finally
        {
            occluderBoxes.Clear();
        }
    }

    // After each camera's depth clear: the covered boxes at the nearest depth, so nothing of the world passes there.
    private void WriteOccluders(GlBox box)
    {
        passBox = box;
        SystemGl.ClearDepthToNearest(occluderBoxes);
    }

    /// <summary>
    /// Whether a model would show only where the interface covers the window: its bounding sphere, grown by its
    /// decals' reach, projects wholly inside one covered box. Such a model is not drawn at all, which spares the
    /// software renderer its vertices too.
    /// </summary>
    private bool UnderCover(in CameraFrame frame, Vector3 centre, float radius)
    {
        if (occluderBoxes.Count == 0 || passBox.IsEmpty)
        {
            return false;
        }

        var bounds = ScreenBounds(frame, passBox, centre, radius * GroundDecalQuads.FarthestReach);
        if (bounds is not { } b)
        {
            return false;
        }

        for (var i = 0; i < occluderBoxes.Count; i++)
        {
            var o = occluderBoxes[i];
            if (b.X0 >= o.X && b.Y0 >= o.Y && b.X1 <= o.X + o.Width && b.Y1 <= o.Y + o.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A rectangle in window pixels (bottom-up, as GL counts) holding every point of the sphere as the camera
    /// projects it, a pixel wider each side; null when the sphere reaches the near plane.
    /// </summary>
    internal static (float X0, float Y0, float X1, float Y1)? ScreenBounds(in CameraFrame frame, GlBox box, Vector3 centre, float radius)
    {
        var v = Vector3.Transform(centre, frame.WorldToCamera);
        var nearest = v.Z - radius;
        if (nearest <= frame.Near)
        {
            return null;
        }

        // Over the sphere a coordinate divided by depth is largest at the nearest depth if positive, else at the farthest.
        var farthest = v.Z + radius;
        var tanY = frame.TanHalfFov;
        var tanX = tanY * frame.Aspect;
        var x0 = Low(v.X - radius) / tanX;
        var x1 = High(v.X + radius) / tanX;
        var y0 = Low(v.Y - radius) / tanY;
        var y1 = High(v.Y + radius) / tanY;
        return (box.X + (((x0 * 0.5f) + 0.5f) * box.Width) - 1f, box.Y + (((y0 * 0.5f) + 0.5f) * box.Height) - 1f,
            box.X + (((x1 * 0.5f) + 0.5f) * box.Width) + 1f, box.Y + (((y1 * 0.5f) + 0.5f) * box.Height) + 1f);

        float Low(float a) => a / (a <= 0f ? nearest : farthest);
        float High(float a) => a / (a >= 0f ? nearest : farthest);
    }
}
