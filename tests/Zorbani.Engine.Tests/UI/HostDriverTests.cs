using Zorbani.Engine.Core;
using Zorbani.Engine.Testing;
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
        Assert.Equal([true, false], probe.Seen);

        var frames = t.Host.Time.FrameCount;
        t.Driver.StepFor(1f, 0.3f);
        Assert.Equal(frames + 4, t.Host.Time.FrameCount);
    }

    private sealed class BackKeyProbe : Component
    {
        public List<bool> Seen { get; } = [];

        protected internal override void Update() => Seen.Add(Host.Input.BackKeyDown);
    }
}
