/*
 * Checks when each kind of Wait lets a task go on, by running iterators on a Runner component
 * inside a TestHost and stepping the host by hand. Runner.Frames and Runner.Forever note the frame
 * count at their steps in a list, so an expected [2, 5] reads as started in frame 2 and resumed in
 * frame 5. StartTask runs the first step at once, which is why lists begin with the frame the call
 * was made in. Tests that depend on the phase within a frame start their task from Updating or
 * from another task, through Then.
 */
using Zorbani.Engine.Tasks;
using Zorbani.Engine.Tests.Core;

namespace Zorbani.Engine.Tests.Tasks;

public sealed class WaitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the host, the runner and
    /// the list start fresh, with the frame count at 0.
    /// </summary>
    private readonly TestHost t = new();
    private readonly Runner runner;
    private readonly List<int> frames = [];

    public WaitTests() => runner = t.Host.CreateObject("runner").AddComponent(new Runner());

    public void Dispose() => t.Dispose();

    [Fact]
    public void FirstStepRunsInsideTheStartingCall()
    {
        var waiting = runner.StartTask(runner.Frames(frames, Wait.NextUpdate));
        // With no waits to yield, the iterator runs to its end inside StartTask, so it is done
        // without being stopped and does not count as running.
        var instant = runner.StartTask(runner.Frames(frames));

        Assert.Equal([0, 0], frames);
        Assert.False(waiting.IsDone);
        Assert.True(instant.IsDone);
        Assert.False(instant.WasStopped);
        Assert.Equal(1, t.Host.Tasks.RunningCount);

        t.Host.Step(0.1f);
        Assert.Equal([0, 0, 1], frames);
        Assert.True(waiting.IsDone);
        Assert.Equal(0, t.Host.Tasks.RunningCount);
    }

    [Theory]
    [InlineData("game", 1f, 0.25, 3)]
    [InlineData("game", 1f, 0.3, 3)]
    [InlineData("game", 1f, 0, 1)]
    [InlineData("game", 0.5f, 0.25, 5)]
    [InlineData("game", 2f, 0.4, 2)]
    [InlineData("game", 0f, 0.25, -1)]
    [InlineData("real", 1f, 0.25, 3)]
    [InlineData("real", 0.5f, 0.25, 3)]
    [InlineData("real", 0f, 0.3, 3)]
    [InlineData("real", 0f, 0, 1)]
    public void SecondsCountGameOrRealTimeFromTheFrameTheWaitWasAskedFor(string clock, float timeScale, double seconds, int framesToResume)
    {
        // The scale is set before the first step, so it applies to the whole run. At 0.5 a 0.1 s
        // frame adds 0.05 s of game time, so 0.25 s takes 5 frames, while real time still takes 3.
        t.Host.Time.TimeScale = timeScale;
        // Two frames pass first so that the wait has to count from the moment it was asked for:
        // 0.25 s measured from time zero would end in frame 3, not in frame 5.
        t.Host.StepFrames(2, 0.1f);
        var wait = clock == "game" ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
        var task = runner.StartTask(runner.Frames(frames, wait));

        t.Host.StepFrames(20, 0.1f);

        // A negative framesToResume marks a wait that must not end within the 20 frames, as game
        // seconds do at time scale 0; only the first step is then noted.
        Assert.Equal(framesToResume < 0 ? [2] : [2, 2 + framesToResume], frames);
        Assert.Equal(framesToResume >= 0, task.IsDone);
    }

    [Theory]
    [InlineData(1f, "0.02", "1")]
    [InlineData(1f, "0.1", "5")]
    [InlineData(1f, "0.01 0.01 0.01", "0 1 0")]
    [InlineData(1f, "0.05 0.05", "2 3")]
    [InlineData(0.5f, "0.04 0.04", "1 1")]
    [InlineData(0f, "0.1", "0")]
    public void FixedStepResumesOncePerFixedStepAndSeveralTimesInALongFrame(float timeScale, string deltas, string perFrame)
    {
        t.Host.Time.TimeScale = timeScale;
        runner.StartTask(runner.Forever(frames, () => Wait.FixedStep));
        var counts = new List<int>();

        foreach (var delta in deltas.Split(' '))
        {
            // The count is taken after StartTask has run its first step, so only resumptions are
            // compared. With a fixed step of 0.02 s, a 0.05 s frame gives 2 and leaves 0.01 s
            // over, and the next has 0.06 s to spend and gives 3.
            var before = frames.Count;
            t.Host.Step(float.Parse(delta, System.Globalization.CultureInfo.InvariantCulture));
            counts.Add(frames.Count - before);
        }

        Assert.Equal(perFrame, string.Join(' ', counts));
    }

    [Fact]
    public void EndOfFrameResumesAfterDrawing()
    {
        var journal = new List<string>();
        t.Host.Draw = h => journal.Add("draw " + h.Time.FrameCount);
        runner.StartTask(Noted(journal, "outside"));
        runner.Updating = () =>
        {
            // Updating runs again in later frames, so the check on the frame count keeps this to
            // one task, started in the middle of frame 1.
            if (runner.Time.FrameCount == 1)
            {
                runner.StartTask(Noted(journal, "update"));
            }
        };

        t.Host.StepFrames(2, 0.1f);

        // A task started in the update of frame 1 still gets the end of that same frame, so
        // "update0 1" and "update1 1" stand on either side of "draw 1".
        Assert.Equal(
            ["outside0 0", "update0 1", "draw 1", "outside1 1", "update1 1", "draw 2", "outside2 2", "update2 2"],
            journal);
    }

    [Fact]
    public void UntilTestsItsPredicateOncePerFrameAndResumesInTheFirstFrameItHolds()
    {
        var tests = 0;
        var open = false;
        runner.StartTask(runner.Frames(frames, Wait.Until(() =>
        {
            tests++;
            return open;
        })));
        // Until with a null predicate does not resume; the task is still waiting after all five
        // frames.
        var never = runner.StartTask(runner.Frames([], Wait.Until(null)));

        t.Host.StepFrames(2, 0.1f);
        Assert.Equal(2, tests);
        Assert.Equal([0], frames);
        open = true;
        t.Host.StepFrames(3, 0.1f);

        // The predicate fails in frames 1 and 2 and holds in frame 3. The two frames after that
        // add no call, because the wait is over.
        Assert.Equal(3, tests);
        Assert.Equal([0, 3], frames);
        Assert.False(never.IsDone);
    }

    [Fact]
    public void ForResumesOnceTheOtherTaskHasEndedOrWasStopped()
    {
        // Both tasks that are waited for start before their waiters. This one ends in frame 2 (2 ×
        // 0.1 s), and its waiter goes on in that same frame.
        var other = runner.StartTask(runner.Frames([], Wait.Seconds(0.2)));
        var slow = runner.StartTask(runner.Frames([], Wait.Seconds(100)));
        var afterOther = new List<int>();
        var afterSlow = new List<int>();
        var afterNull = new List<int>();
        runner.StartTask(runner.Frames(afterOther, Wait.For(other)));
        runner.StartTask(runner.Frames(afterSlow, Wait.For(slow)));
        runner.StartTask(runner.Frames(afterNull, Wait.For(null)));

        t.Host.Step(0.1f);
        // Stopping between frames 1 and 2 lets the waiter go on in frame 2, although the 100
        // seconds are far from over.
        runner.StopTask(slow);
        t.Host.StepFrames(5, 0.1f);

        Assert.True(other.IsDone);
        Assert.True(slow.WasStopped);
        Assert.Equal([0, 2], afterOther);
        Assert.Equal([0, 2], afterSlow);
        // Waiting for a null task does not count as waiting for a finished one: the second step
        // does not come.
        Assert.Equal([0], afterNull);
    }

    // Started in the given phase of frame 1 and stepped at one fixed step per frame, a task that always yields the
    // same wait must step once per occurrence of the phase the wait resumes in, never twice in the phase it asked in.
    [Theory]
    [InlineData("update", "next", "1 2 3 4")]
    [InlineData("update", "seconds0", "1 2 3 4")]
    [InlineData("update", "real0", "1 2 3 4")]
    [InlineData("update", "until", "1 2 3 4")]
    [InlineData("update", "forDone", "1 2 3 4")]
    [InlineData("update", "eof", "1 1 2 3 4")]
    [InlineData("update", "fixed", "1 2 3 4")]
    [InlineData("task", "next", "1 2 3 4")]
    [InlineData("task", "eof", "1 1 2 3 4")]
    [InlineData("endOfFrame", "eof", "1 2 3 4")]
    [InlineData("endOfFrame", "next", "1 2 3 4")]
    [InlineData("fixed", "fixed", "1 2 3 4")]
    [InlineData("fixed", "next", "1 2 3 4")]
    public void AWaitNeverResumesInThePhaseThatAskedForIt(string startedIn, string wait, string expected)
    {
        // Has no waits, so it is already done here, and Wait.For(done) is satisfied at the moment
        // it is asked for.
        var done = runner.StartTask(runner.Frames([]));
        Func<Wait> next = wait switch
        {
            "next" => () => Wait.NextUpdate,
            "seconds0" => () => Wait.Seconds(0),
            "real0" => () => Wait.RealSeconds(0),
            "until" => () => Wait.Until(static () => true),
            "forDone" => () => Wait.For(done),
            "eof" => () => Wait.EndOfFrame,
            _ => () => Wait.FixedStep,
        };
        void Begin() => runner.StartTask(runner.Forever(frames, next));
        switch (startedIn)
        {
            case "update":
                runner.Updating = () =>
                {
                    if (runner.Time.FrameCount == 1)
                    {
                        Begin();
                    }
                };
                break;
            default:
                // The starter is itself a task that waits for the wanted phase, so Begin runs
                // inside that phase of frame 1.
                var starterWait = startedIn switch
                {
                    "task" => Wait.NextUpdate,
                    "endOfFrame" => Wait.EndOfFrame,
                    _ => Wait.FixedStep,
                };
                runner.StartTask(Then(starterWait, Begin));
                break;
        }

        // Steps of 0.02 s give one fixed step per frame, so a repeated number means two phases of
        // one frame. From update, "eof" gives "1 1" because the end of frame 1 is still to come;
        // started at the end of frame, it gives a single 1.
        t.Host.StepFrames(4, 0.02f);

        Assert.Equal(expected, string.Join(' ', frames));
    }

    /// <summary>
    /// Runs the action in the phase in which the wait resumes, not in the call that starts the
    /// task.
    /// </summary>
    private static IEnumerator<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>
    /// Has no end, so it notes each end of frame until the host is disposed. An entry such as
    /// "update1 1" holds the name, the step and the frame count.
    /// </summary>
    private IEnumerator<Wait> Noted(List<string> journal, string name)
    {
        for (var step = 0; ; step++)
        {
            journal.Add($"{name}{step} {runner.Time.FrameCount}");
            yield return Wait.EndOfFrame;
        }
    }
}
