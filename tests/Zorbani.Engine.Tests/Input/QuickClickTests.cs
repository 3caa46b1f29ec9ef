using Zorbani.Engine.Core;
using Zorbani.Engine.Tests.UI;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.Input;

/// <summary>Presses and releases that reach the host within one frame are all kept: one a frame, each where it happened.</summary>
public class QuickClickTests
{
    [Fact]
    public void APressAndReleaseWithinOneFrameClicksTheButtonOverTwoFrames()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        t.Target(canvas, "B", V(200, 100));

        t.Driver.Input.Tap(V(360, 640));
        t.Driver.Step();
        Assert.Equal(["Enter", "Down"], t.EventsOf("B"));
        t.Driver.Step();

        Assert.Equal(["Enter", "Down", "Up", "Click"], t.EventsOf("B"));
        Assert.False(t.Host.Input.PointerHeld);
    }

    public static TheoryData<bool, (bool Pressed, int X)[], string[]> Sequences => new()
    {
        // Not held before: a click inside one frame, then two.
        { false, [(true, 100), (false, 110)], ["Began@100", "Ended@110", "-"] },
        { false, [(true, 100), (false, 100), (true, 300), (false, 300)], ["Began@100", "Ended@100", "Began@300", "Ended@300", "-"] },

        // Held before: let go and pressed again within the frame is a release and a new press, still held.
        { true, [(false, 100), (true, 200)], ["Ended@100", "Began@200", "Stationary@200"] },

        // A repeat of the state already handed out (a second press while down) changes nothing.
        { false, [(true, 100), (true, 150), (false, 150)], ["Began@100", "Ended@150", "-"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void TransitionsInOnePollComeOutOneAFrameInOrderAtTheirOwnPoints(bool heldBefore, (bool Pressed, int X)[] sequence, string[] expected)
    {
        using var t = new UIHost();
        var probe = t.Host.CreateObject("Probe").AddComponent(new TouchProbe());
        var input = t.Driver.Input;
        if (heldBefore)
        {
            input.Press(V(50, 50));
            t.Driver.Step();
        }

        probe.Seen.Clear();
        foreach (var (pressed, x) in sequence)
        {
            input.AddTransition(pressed, V(x, 50));
        }

        // The state at the end of the poll is the last transition's.
        input.PointerHeld = sequence[^1].Pressed;
        input.PointerPosition = V(sequence[^1].X, 50);
        for (var i = 0; i < expected.Length; i++)
        {
            t.Driver.Step();
        }

        Assert.Equal(expected, probe.Seen);
    }

    [Fact]
    public void ASourceThatKnowsOnlyTheStateStillGivesItsChangesAsPressAndRelease()
    {
        using var t = new UIHost();
        var probe = t.Host.CreateObject("Probe").AddComponent(new TouchProbe());
        var input = t.Driver.Input;

        input.Press(V(10, 20));
        t.Driver.Step();
        input.MoveTo(V(30, 20));
        t.Driver.Step();
        input.Release();
        t.Driver.Step();

        Assert.Equal(["Began@10", "Moved@30", "Ended@30"], probe.Seen);
        Assert.Equal(0, t.Host.Input.PendingTransitions);
    }

    private sealed class TouchProbe : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void Update()
        {
            var input = Host.Input;
            Seen.Add(input.TouchCount == 0 ? "-" : $"{input.GetTouch(0).Phase}@{input.GetTouch(0).Position.X}");
        }
    }
}
