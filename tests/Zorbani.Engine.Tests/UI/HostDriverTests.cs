/*
 * Tests the driver that other UI tests use to find objects by path, send input and run frames.
 * Each test builds its own host, acts through the driver, and then reads the result from the
 * host's frame count, a probe component or the scroll view. Look-ups by path either return null or
 * throw for a missing object, depending on the call.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.UI;

public class HostDriverTests
{
    [Fact]
    public void FindFollowsPathsFromTheRootsIncludingInactiveObjects()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var popup = Node(canvas, "Popup", V(100, 100));
        var body = Node(popup, "Body", V(50, 50));
        popup.SetActive(false);

        Assert.Same(body, t.Driver.Find("Canvas/Popup/Body"));
        Assert.Same(canvas, t.Driver.Find("Canvas"));
        // The static form starts from the given object, so the path leaves out that object's own
        // name.
        Assert.Same(body, HostDriver.Find(canvas, "Popup/Body"));
        Assert.Null(t.Driver.Find("Canvas/Popup/Nope"));
        Assert.Null(t.Driver.Find("Nope"));
        Assert.Throws<InvalidOperationException>(() => t.Driver.Click("Canvas/Nope"));
    }

    [Fact]
    public void TheBackKeyIsDownForOneFrameAndStepForRunsWholeFrames()
    {
        using var t = new UIHost();
        var probe = t.Host.CreateObject("Probe").AddComponent(new BackKeyProbe());

        t.Driver.PressBackKey();
        t.Driver.Step();
        // Update adds one entry per frame, so two entries show that PressBackKey runs a frame
        // itself, and that the key is up again in the next.
        Assert.Equal([true, false], probe.Seen);

        var frames = t.Host.Time.FrameCount;
        t.Driver.StepFor(1f, 0.3f);
        // 1 / 0.3 is 3.33 frames, which is rounded up to 4 whole ones.
        Assert.Equal(frames + 4, t.Host.Time.FrameCount);
    }

    [Fact]
    public void WheelAndDragByPathReachTheScrollViewUnderTheObject()
    {
        using var f = new ScrollViewFixture();
        // Without inertia the content stays where the wheel leaves it, so an exact position can be
        // checked.
        f.View.Inertia = false;

        // Over a list item the wheel still scrolls the view that holds it.
        f.T.Driver.Scroll("Canvas/View/Content/Item", -2f);
        Assert.Equal(80f, f.Content.AnchoredPosition.Y);
        Assert.False(f.T.Driver.Input.PointerHeld);

        f.T.Driver.Drag("Canvas/View", new Vector2(0f, 200f));
        Assert.True(f.Content.AnchoredPosition.Y > 80f);
        Assert.Equal(0, f.Clicks);
    }

    [Fact]
    public void StepUntilCountsTheFramesAndGivesUpAtItsBoundNamingTheWait()
    {
        using var t = new UIHost();
        var start = t.Host.Time.FrameCount;

        Assert.Equal(3, t.Driver.StepUntil(() => t.Host.Time.FrameCount == start + 3));
        // A condition that already holds costs no frame.
        Assert.Equal(0, t.Driver.StepUntil(() => true));
        var e = Assert.Throws<TimeoutException>(() => t.Driver.StepUntil(() => false, "the popup", maxFrames: 5));
        Assert.Contains("the popup", e.Message);
        // 3 + 0 + 5 frames: the call that gave up ran up to its bound and no further.
        Assert.Equal(start + 8, t.Host.Time.FrameCount);
    }

    [Fact]
    public void TextReadsTheLabelOnTheObjectOrItsCaptionAndIsShownFollowsActivation()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var button = Node(canvas, "Button", V(100, 50));
        Node(button, "Caption", V(100, 50)).AddComponent(new TextLabel { Text = "확인" });
        Node(canvas, "Title", V(100, 50)).AddComponent(new TextLabel { Text = "레벨 3" });
        Node(canvas, "Empty", V(100, 50));

        // The button has no label of its own, so the text comes from its child.
        Assert.Equal("확인", t.Driver.Text("Canvas/Button"));
        Assert.Equal("레벨 3", t.Driver.Text("Canvas/Title"));
        Assert.Throws<InvalidOperationException>(() => t.Driver.Text("Canvas/Empty"));
        Assert.True(t.Driver.IsShown("Canvas/Button/Caption"));
        button.SetActive(false);
        // Only the parent was switched off, yet the caption counts as hidden too.
        Assert.False(t.Driver.IsShown("Canvas/Button/Caption"));
        Assert.False(t.Driver.IsShown("Canvas/Nope"));
    }

    private sealed class BackKeyProbe : Component
    {
        public List<bool> Seen { get; } = [];

        protected internal override void Update() => Seen.Add(Host.Input.BackKeyDown);
    }
}
