using Raylib_cs;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    private readonly List<GlBox> occluderBoxes = [];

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
    private void WriteOccluders() => SystemGl.ClearDepthToNearest(occluderBoxes);
}
