/*
 * Checks the life cycle around destruction, pausing and failing hooks. Destroy switches an object
 * off at once, but its OnDestroy hooks wait until the end of the frame, after drawing. Probe
 * components write each hook to the shared journal and can run a callback or throw from a chosen
 * hook. The tests drive frames with Host.Step and compare the journal's order, so it is usually
 * cleared after the setup.
 */
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly TestHost t = new();

    /// <summary>
    /// Drawing leaves a mark in the journal, which shows whether a hook ran before or after it.
    /// </summary>
    public DestroyTests() => t.Host.Draw = _ => t.Journal.Add("draw");

    public void Dispose() => t.Dispose();

    [Fact]
    public void DestroyedObjectIsInactiveForTheRestOfTheFrameAndGetsItsDestroyHooksAtTheEnd()
    {
        var a = t.Add("a");
        var b = t.Add("b");
        var bChild = t.Host.CreateObject("bChild", b.Transform);
        bChild.AddComponent(t.NewProbe("bc"));
        var asleep = t.Host.CreateObject("asleep", b.Transform);
        asleep.SetActive(false);
        asleep.AddComponent(t.NewProbe("never"));
        t.Add("c");
        // A first frame gets the Start hooks out of the way, so the next journal holds just the
        // frame under test.
        t.Host.Step(0.1f);
        t.Journal.Clear();
        a.Then = hook =>
        {
            if (hook == "Update")
            {
                // Runs during a's Update, before b has had its turn: b loses its Update for this
                // frame and is disabled on the spot.
                b.SceneObject.Destroy();
                Assert.False(b.SceneObject.ActiveInHierarchy);
                Assert.False(bChild.ActiveInHierarchy);
                // Inactive is not yet destroyed; the flag is set at the end of the frame.
                Assert.False(b.IsDestroyed);
            }
        };

        t.Host.Step(0.1f);

        // The sleeping child is missing because its component never woke, and so gets neither
        // OnDisable nor OnDestroy.
        Assert.Equal(["a.Update", "b.OnDisable", "bc.OnDisable", "c.Update", "draw", "b.OnDestroy", "bc.OnDestroy"], t.Journal);
        Assert.True(b.IsDestroyed);
        Assert.True(b.SceneObject.IsDestroyed);
        Assert.DoesNotContain(b.SceneObject, t.Host.Roots);
        var live = new List<Probe>();
        t.Host.FindComponents(live, includeInactive: true);
        Assert.DoesNotContain(b, live);
    }

    [Fact]
    public void DestroyHooksThatDestroyMoreAreDrainedInTheSameFrame()
    {
        var a = t.Add("a");
        var b = t.Add("b");
        a.Then = hook =>
        {
            if (hook == "OnDestroy")
            {
                b.SceneObject.Destroy();
            }
        };
        t.Journal.Clear();
        a.SceneObject.Destroy();
        // A second call must add no further hooks.
        a.SceneObject.Destroy();

        t.Host.Step(0.1f);

        // b still gets Start and Update, because it is destroyed only from a's OnDestroy, after
        // the draw. Its own hooks follow in the same frame instead of waiting for the next.
        Assert.Equal(["a.OnDisable", "b.Start", "b.Update", "draw", "a.OnDestroy", "b.OnDisable", "b.OnDestroy"], t.Journal);
        Assert.Empty(t.Host.Roots);
    }

    [Fact]
    public void DestroyedChildStaysOffWhenItsParentIsReactivatedInTheSameFrame()
    {
        var parent = t.Host.CreateObject("parent");
        var child = t.Host.CreateObject("child", parent.Transform);
        child.AddComponent(t.NewProbe("c"));
        t.Host.Step(0.1f);
        t.Journal.Clear();

        child.Destroy();
        parent.SetActive(false);
        // Reactivating the parent must not wake the child again: the expected journal has no
        // second OnEnable.
        parent.SetActive(true);
        t.Host.Step(0.1f);

        Assert.Equal(["c.OnDisable", "draw", "c.OnDestroy"], t.Journal);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void ComponentThatNeverWokeGetsNoHooksWhenDestroyed()
    {
        var obj = new SceneObject("obj");
        // Deactivated before it enters the host, so Awake never runs.
        obj.SetActive(false);
        obj.AddComponent(t.NewProbe("x"));
        t.Host.Instantiate(obj);

        obj.Destroy();
        t.Host.Step(0.1f);

        Assert.Equal(["draw"], t.Journal);
        // The component is marked as destroyed even though no hook told it so.
        Assert.True(obj.Components[0].IsDestroyed);
    }

    [Fact]
    public void PauseAndResumeReachEveryLiveComponentOnce()
    {
        t.Add("a");
        // A disabled component on an active object still hears Pause and Resume, unlike one on an
        // inactive object.
        t.Add("off").Enabled = false;
        var hidden = t.Host.CreateObject("hidden");
        hidden.SetActive(false);
        hidden.AddComponent(t.NewProbe("hidden"));
        // Destroyed but not yet removed, as no frame has run; it must already be left out.
        t.Add("gone").SceneObject.Destroy();
        t.Journal.Clear();

        t.Host.SetPaused(true);
        // Repeating the current state sends nothing, so the journal holds one Pause and one Resume
        // per component.
        t.Host.SetPaused(true);
        Assert.True(t.Host.IsPaused);
        t.Host.SetPaused(false);
        t.Host.SetPaused(false);

        Assert.Equal(["a.Pause", "off.Pause", "a.Resume", "off.Resume"], t.Journal);
        Assert.False(t.Host.IsPaused);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("Pause")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void HookThatThrowsIsLoggedAndTheFrameGoesOn(string hook)
    {
        var bad = t.NewProbe("bad");
        // Set before the component is added, because Awake runs as soon as it joins an active
        // object.
        bad.Throws = hook;
        t.Host.CreateObject("bad").AddComponent(bad);
        t.Add("good");

        t.Host.StepFrames(2, 0.1f);
        t.Host.SetPaused(true);
        foreach (var root in t.Host.Roots)
        {
            root.Destroy();
        }

        // This frame adds no Update, since the roots are already off; it runs the pending
        // OnDestroy hooks, even while paused.
        t.Host.Step(0.1f);

        string[] life = ["Awake", "OnEnable", "Start", "Update", "Update", "Pause", "OnDisable", "OnDestroy"];
        Assert.Equal(life.Select(h => "good." + h), t.Journal.Where(e => e.StartsWith("good.", StringComparison.Ordinal)));
        // The failing probe goes through the same life as the good one: an exception in one hook
        // does not cancel the later ones.
        Assert.Equal(life.Select(h => "bad." + h), t.Journal.Where(e => e.StartsWith("bad.", StringComparison.Ordinal)));
        // Update runs in two frames and therefore logs two errors; the other hooks log one.
        Assert.Equal(life.Count(h => h == hook), t.Errors);
        Assert.Contains("bad fails in " + hook, t.Lines.Entries[0].Message, StringComparison.Ordinal);
    }
}
