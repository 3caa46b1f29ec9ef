using System.Numerics;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.UI;

public class AllocationTests
{
    [Fact]
    public void HoveringDraggingAndScrollingAllocateNothingPerFrame()
    {
        using var f = new ScrollViewFixture();
        f.View.OnValueChanged.RemoveAllListeners();
        f.Item.GetComponent<Recorder>()!.Enabled = false;
        var host = f.T.Host;
        var input = f.T.Driver.Input;
        var centre = f.ViewCentre;
        var item = f.Item.RectTransform!.GetScreenRect().Center;

        // Frames that allocated: a per-frame allocation shows in every frame, the runtime's own warm-up in a few.
        int FramesThatAllocate(Vector2 a, Vector2 b, int count)
        {
            var frames = 0;
            for (var i = 0; i < count; i++)
            {
                input.MoveTo(i % 2 == 0 ? a : b);
                host.Input.Sample();
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.EventSystem.Process();
                f.View.Update();
                frames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
            }

            return frames;
        }

        // Hover moving between the item and the bare view.
        FramesThatAllocate(item, centre, 50);
        Assert.InRange(FramesThatAllocate(item, centre, 200), 0, 5);

        // A drag back and forth: drag events, content moves, velocity tracking.
        input.Press(centre);
        FramesThatAllocate(centre + V(0, 150), centre + V(0, 260), 50);
        Assert.True(host.EventSystem.Pointer.Dragging);
        Assert.InRange(FramesThatAllocate(centre + V(0, 150), centre + V(0, 260), 200), 0, 5);
    }
}
