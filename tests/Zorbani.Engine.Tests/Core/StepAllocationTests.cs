/*
 * Guards the frame loop against heap allocations once it has settled. The scene covers updates,
 * transform changes, one task for each kind of wait used here, and a component and an object that
 * switch on and off each frame. Ten warm-up frames run first, then the thread's allocation counter
 * is read around a hundred more. The counts at the end prove that the work really ran, since an
 * idle loop would also allocate nothing.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;

namespace Zorbani.Engine.Tests.Core;

public sealed class StepAllocationTests : IDisposable
{
    private readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void SteadyStateStepAllocatesNothing()
    {
        var parent = t.Host.CreateObject("parent");
        for (var i = 0; i < 4; i++)
        {
            t.Host.CreateObject("spinner" + i, parent.Transform).AddComponent(new Spinner());
        }

        var spinner = parent.Transform.GetChild(0).SceneObject.GetComponent<Spinner>()!;
        spinner.StartTask(spinner.Waiting(Wait.NextUpdate));
        spinner.StartTask(spinner.Waiting(Wait.Seconds(0.05)));
        spinner.StartTask(spinner.Waiting(Wait.EndOfFrame));
        var endless = spinner.StartTask(spinner.Waiting(Wait.FixedStep));
        spinner.StartTask(spinner.Waiting(Wait.Until(static () => false)));
        // Waits on a task that loops forever, so like the Until wait it never resumes, and the
        // host keeps checking it throughout the measurement.
        spinner.StartTask(spinner.Waiting(Wait.For(endless)));
        var blinker = parent.AddComponent(new Blinker { Target = spinner, Child = parent.Transform.GetChild(1).SceneObject });
        // First-time costs must fall outside the measurement. Ten frames are about 0.17 s, long
        // enough for the 0.05 s wait to complete more than once.
        t.Host.StepFrames(10, 1f / 60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.StepFrames(100, 1f / 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Over 110 frames the spinner updates before the blinker, which was added later. It runs
        // in frame 1, is switched off, misses frame 2, is switched on again, and so reaches 55.
        // All six tasks are still running despite the switching.
        Assert.Equal(55, spinner.Updates);
        Assert.Equal(6, t.Host.Tasks.RunningCount);
        Assert.Equal(110, blinker.Updates);
    }

    // Flipping activity every frame is a steady state too: the enable and disable hooks must not allocate.
    private sealed class Blinker : Component
    {
        public Component? Target { get; set; }

        public SceneObject? Child { get; set; }

        public int Updates { get; private set; }

        protected internal override void Update()
        {
            Updates++;
            Target!.Enabled = !Target.Enabled;
            Child!.SetActive(!Child.ActiveSelf);
        }
    }

    private sealed class Spinner : Component
    {
        public int Updates { get; private set; }

        public int Resumes { get; private set; }

        public IEnumerator<Wait> Waiting(Wait wait)
        {
            while (true)
            {
                yield return wait;
                Resumes++;
            }
        }

        protected internal override void Update()
        {
            Updates++;
            Transform.Rotate(Vector3.UnitY, 1f);
        }
    }
}
