/*
 * Pins the order of phases within one Step by having them write to a shared journal: input, fixed
 * steps, Start hooks, updates, tasks, drawing, end of frame, then destruction. The probes forward
 * their hooks through Then; the input source, the draw callback and the tasks write directly.
 */
using Zorbani.Engine.Backend;
using Zorbani.Engine.Input;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.Tests.Core;

namespace Zorbani.Engine.Tests.Tasks;

public sealed class FrameOrderTests : IDisposable
{
    private readonly List<string> journal = [];
    private readonly TestHost t;

    /// <summary>
    /// t is still null when the lambda is made; it is read only when Poll runs, inside Step.
    /// </summary>
    public FrameOrderTests() => t = new TestHost(new RecordingInput(journal, () => t!.Host.Time.FrameCount));

    public void Dispose() => t.Dispose();

    [Fact]
    public void OneFrameRunsItsPhasesInOrder()
    {
        var runner = t.Host.CreateObject("runner").AddComponent(new Runner());
        var victim = t.Host.CreateObject("victim").AddComponent(t.NewProbe("victim"));
        var starter = t.Host.CreateObject("starter").AddComponent(t.NewProbe("starter"));
        t.Journal.Clear();
        starter.Then = hook => journal.Add("starter." + hook);
        victim.Then = hook => journal.Add("victim." + hook);
        runner.Updating = () =>
        {
            journal.Add("update");
            victim.SceneObject.Destroy();
        };
        runner.StartTask(Note("fixed", () => Wait.FixedStep));
        runner.StartTask(Note("task", () => Wait.NextUpdate));
        runner.StartTask(Note("seconds", () => Wait.Seconds(0)));
        runner.StartTask(Note("endOfFrame", () => Wait.EndOfFrame));
        t.Host.Draw = _ => journal.Add("draw");
        journal.Clear();

        // 0.04 s covers two fixed steps, hence two fixed entries but a single update. The victim,
        // destroyed in the runner's update, is disabled at once, gets no Update, and hears
        // OnDestroy only after endOfFrame.
        t.Host.Step(0.04f);

        Assert.Equal(
            ["input 1", "fixed", "fixed", "victim.Start", "starter.Start", "update", "victim.OnDisable", "starter.Update",
             "task", "seconds", "draw", "endOfFrame", "victim.OnDestroy"],
            journal);
    }

    /// <summary>
    /// Waits before the first entry, so starting a task writes nothing; each entry marks the end of
    /// one wait.
    /// </summary>
    private IEnumerator<Wait> Note(string name, Func<Wait> wait)
    {
        while (true)
        {
            yield return wait();
            journal.Add(name);
        }
    }

    private sealed class RecordingInput(List<string> journal, Func<int> frame) : IInputSource
    {
        public void Poll(InputSnapshot snapshot) => journal.Add("input " + frame());
    }
}
