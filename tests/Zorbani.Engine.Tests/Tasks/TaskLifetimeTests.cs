/*
 * Covers how tasks end: with their component, through StopAllTasks or StopTask, from inside, or by
 * an exception. The routines note the frame number at each step, beginning with 0 inside
 * StartTask, so each expected list tells in which frame a task last ran. Two Runner components on
 * one host show that ending one's tasks leaves the other's running.
 */
using Zorbani.Engine.Tasks;
using Zorbani.Engine.Tests.Core;

namespace Zorbani.Engine.Tests.Tasks;

public sealed class TaskLifetimeTests : IDisposable
{
    private readonly TestHost t = new();
    private readonly Runner runner;
    private readonly Runner other;

    public TaskLifetimeTests()
    {
        runner = t.Host.CreateObject("runner").AddComponent(new Runner());
        other = t.Host.CreateObject("other").AddComponent(new Runner());
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void TasksStopWhenTheirComponentIsDestroyedAndDoNotResumeForTheRestOfThatFrame()
    {
        var updates = new List<int>();
        var ends = new List<int>();
        var kept = new List<int>();
        var onUpdate = runner.StartTask(runner.Forever(updates, () => Wait.NextUpdate));
        var atEnd = runner.StartTask(runner.Forever(ends, () => Wait.EndOfFrame));
        other.StartTask(other.Forever(kept, () => Wait.NextUpdate));
        other.Updating = () =>
        {
            // The destruction happens during the updates of frame 2, before waiting tasks resume.
            // Both of runner's tasks therefore stop at frame 1, even the one due at the end of
            // that same frame.
            if (other.Time.FrameCount == 2)
            {
                runner.SceneObject.Destroy();
            }
        };

        t.Host.StepFrames(3, 0.1f);

        Assert.Equal([0, 1], updates);
        Assert.Equal([0, 1], ends);
        Assert.Equal([0, 1, 2, 3], kept);
        Assert.True(onUpdate.WasStopped && atEnd.WasStopped);
        // Only the task on other is left.
        Assert.Equal(1, t.Host.Tasks.RunningCount);
    }

    [Fact]
    public void StopAllTasksStopsOnlyThatComponentsTasks()
    {
        var a = new List<int>();
        var b = new List<int>();
        var c = new List<int>();
        var first = runner.StartTask(runner.Forever(a, () => Wait.NextUpdate));
        runner.StartTask(runner.Forever(b, () => Wait.EndOfFrame));
        var theirs = other.StartTask(other.Forever(c, () => Wait.NextUpdate));
        t.Host.Step(0.1f);

        runner.StopAllTasks();
        // The second call finds nothing to stop and must do no harm.
        runner.StopAllTasks();
        t.Host.Step(0.1f);

        // Frame 1 ran before the stop and frame 2 after it, so only the other component's list
        // goes on to 2.
        Assert.Equal([0, 1], a);
        Assert.Equal([0, 1], b);
        Assert.Equal([0, 1, 2], c);
        Assert.True(first.IsDone && first.WasStopped);
        Assert.False(theirs.IsDone);
        Assert.Equal(1, t.Host.Tasks.RunningCount);

        other.StopTask(theirs);
        // Null is accepted and changes nothing, so callers need not check whether they hold a
        // task.
        other.StopTask(null);
        Assert.True(theirs.WasStopped);
        Assert.Equal(0, t.Host.Tasks.RunningCount);
    }

    [Fact]
    public void TaskThatStopsItselfEndsAtOnce()
    {
        var steps = new List<int>();
        FrameTask? self = null;
        // The lambda hands over the variable, not its present null; the routine asks for it one
        // frame later.
        self = runner.StartTask(StopsItself(steps, () => self));

        t.Host.StepFrames(3, 0.1f);

        Assert.Equal([0, 1], steps);
        Assert.True(self.WasStopped);
    }

    [Fact]
    public void ExceptionsInARoutineOrItsPredicateAreLoggedAndEndOnlyThatTask()
    {
        // Throws during its first step, inside StartTask, which still returns a task that is
        // already done.
        var early = runner.StartTask(Throws(atStep: 0));
        var late = runner.StartTask(Throws(atStep: 2));
        var predicate = runner.StartTask(runner.Frames([], Wait.Until(() => throw new InvalidOperationException("bad predicate"))));
        var steady = new List<int>();
        runner.StartTask(runner.Forever(steady, () => Wait.NextUpdate));

        t.Host.StepFrames(4, 0.1f);

        Assert.True(early.IsDone && late.IsDone && predicate.IsDone);
        // One error for each failing task, in the order they fail: step 0 while starting, then the
        // predicate, then step 2 in frame 2.
        Assert.Equal(3, t.Errors);
        Assert.Contains("boom at 0", t.Lines.Entries[0].Message, StringComparison.Ordinal);
        Assert.Contains("bad predicate", t.Lines.Entries[1].Message, StringComparison.Ordinal);
        Assert.Contains("boom at 2", t.Lines.Entries[2].Message, StringComparison.Ordinal);
        // The healthy task ran in all four frames despite the failures beside it.
        Assert.Equal([0, 1, 2, 3, 4], steady);
    }

    private static IEnumerator<Wait> Throws(int atStep)
    {
        for (var step = 0; ; step++)
        {
            if (step == atStep)
            {
                throw new InvalidOperationException("boom at " + step);
            }

            yield return Wait.NextUpdate;
        }
    }

    private IEnumerator<Wait> StopsItself(List<int> steps, Func<FrameTask?> self)
    {
        steps.Add(runner.Time.FrameCount);
        yield return Wait.NextUpdate;
        steps.Add(runner.Time.FrameCount);
        // The step runs on to the next yield and is never resumed, so the last Add is not reached
        // and the list ends at 1.
        runner.StopTask(self());
        yield return Wait.NextUpdate;
        steps.Add(runner.Time.FrameCount);
    }
}
