/*
 * Checks when the runs made by Run call back, when they report IsDone and what Abort changes. The
 * constructor builds a GameHost with a FrameTaskHost in its scene, which Run needs in order to
 * start anything. Tests then schedule Count or a small lambda, advance the host by fixed frames
 * and compare the counters and IsDone after each stretch. Time passes only through host.Step, so
 * the results do not depend on the real clock.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Anim;

namespace Zorbani.Game.Tests.Anim;

public sealed class SchedulerTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so two frames add up to exactly 0.5 and the frame in
    /// which a delay ends is certain.
    /// </summary>
    private const float Dt = 0.25f;

    private readonly TempFolder folder = new("zorbani-anim");
    private readonly LogCapture log = new();
    private readonly GameHost host;
    private readonly FrameTaskHost tasks;
    /// <summary>
    /// Raised by Count. The test framework creates a new instance for each test, so it starts at 0.
    /// </summary>
    private int calls;

    public SchedulerTests()
    {
        host = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = log.Add });
        tasks = host.CreateObject("Tasks").AddComponent<FrameTaskHost>();
    }

    public void Dispose()
    {
        // The sink is held by the static Log and would otherwise outlive this test and its
        // capture.
        Log.SetSink(null);
        folder.Dispose();
    }

    [Fact]
    public void AfterZeroRunsOnTheNextFrameNotInsideTheCall()
    {
        var run = Run.After(0f, Count);

        Assert.Equal(0, calls);
        Assert.False(run.IsDone);
        host.Step(Dt);
        Assert.Equal(1, calls);
        Assert.True(run.IsDone);
        host.StepFrames(3, Dt);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0f, 0f, "1|2,3,4,5,6,7")]
    [InlineData(0f, -0.4f, "1|2,3,4,5,6,7")]
    [InlineData(0f, -3f, "1|1,1,2,2,2,3")]
    [InlineData(-2f, 0f, "0|0,1,2,3,4,5")]
    [InlineData(-2.5f, -2.5f, "0|0,1,1,2,2,3")]
    [InlineData(-3.5f, -1f, "0|0,0,0,1,2,3")]
    [InlineData(0f, 0.5f, "1|1,2,2,3,3,4")]
    [InlineData(0.5f, -2f, "0|0,1,1,2,2,3")]
    public void EveryWaitsSecondsAboveZeroAndRoundedFrameCountsOtherwise(float initial, float delay, string expected)
    {
        var counts = new List<int>();
        Run.Every(initial, delay, Count);
        // Read before any frame has run, so it shows whether the first call happened inside Every;
        // the expected text puts it before the bar.
        var inside = calls;
        for (var i = 0; i < 6; i++)
        {
            // With frames of 0.25 s, a delay of 0.5 fires on every second frame, and -3 on every
            // third. Fractions round to whole frames, halves to the even number: -2.5 waits 2
            // frames and -3.5 waits 4, while -0.4 becomes 0 and fires each frame.
            host.Step(Dt);
            counts.Add(calls);
        }

        Assert.Equal(expected, inside + "|" + string.Join(",", counts));
    }

    [Fact]
    public void LerpRisesToExactlyOneAndIsDoneOneFrameAfterTheLastCall()
    {
        var values = new List<float>();
        // Gives the host a frame time of 0.1 before the run starts, so the first call, made inside
        // Lerp, already has 0.1 / 0.35, about 0.29. The next are 0.57 and 0.86, and the fourth is
        // cut to 1.
        host.Step(0.1f);
        var run = Run.Lerp(0.35f, values.Add);

        Assert.Single(values);
        host.StepFrames(3, 0.1f);
        Assert.Equal(4, values.Count);
        Assert.Equal(1f, values[^1]);
        Assert.True(values[0] > 0f);
        for (var i = 1; i < values.Count; i++)
        {
            Assert.True(values[i] > values[i - 1]);
        }

        // The call with 1 and the end of the run are a frame apart, so code waiting on IsDone
        // resumes after the final value was applied.
        Assert.False(run.IsDone);
        host.Step(0.1f);
        Assert.True(run.IsDone);
        Assert.Equal(4, values.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void LerpWithoutAPositiveDurationCallsOnceWithOne(float duration)
    {
        var values = new List<float>();
        var run = Run.Lerp(duration, values.Add);
        host.StepFrames(3, Dt);

        // NaN belongs with zero and the negative durations, because it is not greater than zero
        // either.
        Assert.Equal([1f], values);
        Assert.True(run.IsDone);
    }

    [Fact]
    public void AbortingADelayedRunSkipsTheCallbackButItIsDoneWhenTheDelayHasPassed()
    {
        var run = Run.After(0.5f, Count);
        // Abort only silences the callback; the run still waits out its 0.5 s, which is two
        // frames.
        run.Abort();

        host.Step(Dt);
        Assert.False(run.IsDone);
        host.Step(Dt);
        Assert.True(run.IsDone);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AbortingARepeatingRunStopsItAtItsNextStep()
    {
        var each = Run.EachFrame(Count);
        var every = Run.Every(0f, 0f, Count);
        host.Step(Dt);
        // Both runs called once inside their own start and once in the step, which makes four.
        Assert.Equal(4, calls);

        each.Abort();
        every.Abort();
        // An abort is noticed only when the run is next stepped, so it is not done yet.
        Assert.False(each.IsDone);
        host.Step(Dt);
        Assert.True(each.IsDone);
        Assert.True(every.IsDone);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void AbortingALerpSilencesItUntilItWouldHaveReachedOne()
    {
        var values = new List<float>();
        var run = Run.Lerp(1f, values.Add);
        host.Step(Dt);
        run.Abort();

        // The values 0.5, 0.75 and 1 would have come in these three frames; the run then needs one
        // more frame to be done, as without an abort.
        host.StepFrames(3, Dt);
        Assert.False(run.IsDone);
        host.Step(Dt);
        Assert.True(run.IsDone);
        Assert.Equal([0f, 0.25f], values);
    }

    [Fact]
    public void WaitsResumeInThePhaseOfTheFrameTheyName()
    {
        var order = new List<string>();
        host.CreateObject("Recorder").AddComponent(new Recorder(order));
        // Lets the recorder take its first update, which is then cleared so that the list starts
        // with the frames under test.
        host.Step(0.01f);
        order.Clear();
        host.Draw = _ => order.Add("draw");

        Run.NextFrame(() => order.Add("end of frame"));
        Run.NextUpdate(() => order.Add("next update"));
        Run.NextFixedUpdate(() => order.Add("fixed step"));
        // This frame is too short to bring a fixed step, so that callback waits for the longer
        // frame, where it comes before the update. The three runs are started in a different order
        // from the one they resume in.
        host.Step(0.005f);
        host.Step(0.02f);

        Assert.Equal(
            ["update", "next update", "draw", "end of frame", "fixed step", "update", "draw"],
            order);
    }

    [Fact]
    public void AfterRealtimeIgnoresTheTimeScaleAndAfterDoesNot()
    {
        host.Time.TimeScale = 0f;
        var real = Run.AfterRealtime(0.5f, Count);
        var game = Run.After(0.5f, Count);

        // Two frames make 0.5 s of real time, while game time stands still at scale 0.
        host.StepFrames(2, Dt);
        Assert.True(real.IsDone);
        Assert.False(game.IsDone);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WaitCallsAtTheFirstFrameAtWhichThePredicateHolds()
    {
        var open = false;
        var run = Run.Wait(() => open, Count);
        host.StepFrames(3, Dt);
        Assert.Equal(0, calls);

        open = true;
        host.Step(Dt);
        Assert.Equal(1, calls);
        Assert.True(run.IsDone);
    }

    [Fact]
    public void FrameTaskRunsEndWithTheirRoutineAndAbortDoesNotStopTheRoutine()
    {
        var steps = 0;
        var after = Run.AfterFrameTask(TwoFrames(() => steps++), Count);
        var plain = Run.FrameTask(TwoFrames(() => steps++));
        after.Abort();
        plain.Abort();
        // Each routine has run up to its first yield inside the call that started it, so both have
        // stepped once already.
        Assert.Equal(2, steps);

        host.Step(Dt);
        Assert.False(after.IsDone);
        host.Step(Dt);
        // Both routines went on to their third step despite the abort; only the callback after the
        // first one was dropped.
        Assert.Equal(6, steps);
        Assert.True(after.IsDone);
        Assert.True(plain.IsDone);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ExecuteWhenDoneCallsInsideTheCallOnADoneRunAndOtherwiseWhenItFinishes()
    {
        // A run that has nothing to call is done from the start.
        var done = Run.EachFrame(null);
        Assert.True(done.IsDone);
        var waiter = done.ExecuteWhenDone(Count);
        Assert.Equal(1, calls);
        // The callback has been made, yet the run returned for it does not count as done at this
        // point.
        Assert.False(waiter.IsDone);

        var pending = Run.After(0.5f, null);
        var later = pending.ExecuteWhenDone(Count);
        // Aborting the returned run does not withdraw the callback: it still fires when pending
        // finishes, and later is not done even afterwards.
        later.Abort();
        host.Step(Dt);
        Assert.Equal(1, calls);
        host.Step(Dt);
        Assert.Equal(2, calls);
        host.StepFrames(2, Dt);
        Assert.False(later.IsDone);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void EveryReadOfWaitForStartsItsOwnTaskThatEndsWhenTheRunIsDone()
    {
        var run = Run.After(0.5f, null);
        var before = host.Tasks.RunningCount;

        var first = run.WaitFor;
        var second = run.WaitFor;

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        // The count rises by two because reading the property has a side effect: it starts a task
        // on each read. Keep the result when one task is enough.
        Assert.Equal(before + 2, host.Tasks.RunningCount);

        var resumed = false;
        tasks.StartTask(WaitThen(first, () => resumed = true));
        host.Step(Dt);
        Assert.False(first.IsDone);
        Assert.False(resumed);
        host.Step(Dt);
        Assert.True(first.IsDone);
        Assert.True(second!.IsDone);
        // The waiting routine resumes in the same frame in which the run becomes done, without an
        // extra frame of delay.
        Assert.True(resumed);
        // On a finished run a new read gives a task that is already done.
        Assert.True(run.WaitFor!.IsDone);
    }

    [Fact]
    public void HostCountsAddedRunsUntilAFrameUpdateFindsThemDone()
    {
        Assert.Null(tasks.Add(null));
        var run = tasks.Add(Run.After(0f, null));
        Assert.Equal(1, tasks.RunCount);

        host.Step(Dt);
        Assert.True(run!.IsDone);
        // The run finished during this frame, but the host drops it only in its update on the next
        // one.
        Assert.Equal(1, tasks.RunCount);
        host.Step(Dt);
        Assert.Equal(0, tasks.RunCount);
    }

    [Fact]
    public void InstanceIsTheLastHostCreatedAndIsClearedWhenItIsDestroyedOrANewHostStarts()
    {
        Assert.Same(tasks, FrameTaskHost.Instance);
        var second = host.CreateObject("More Tasks").AddComponent<FrameTaskHost>();
        Assert.Same(second, FrameTaskHost.Instance);

        second.SceneObject.Destroy();
        host.Step(Dt);
        // The first host is still in the scene, but Instance does not fall back to it.
        Assert.Null(FrameTaskHost.Instance);

        host.CreateObject("Tasks again").AddComponent<FrameTaskHost>();
        // Creating a GameHost is enough to clear the static Instance, even though the object
        // holding the last one was not destroyed.
        _ = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = log.Add });
        Assert.Null(FrameTaskHost.Instance);
    }

    [Fact]
    public void WithoutAHostARunLogsAndNeverStarts()
    {
        tasks.SceneObject.Destroy();
        // The destruction takes effect with this step, so Run finds no host afterwards.
        host.Step(Dt);

        var run = Run.After(0f, Count);
        host.Step(Dt);

        Assert.False(run.IsDone);
        Assert.Equal(0, calls);
        Assert.True(log.Contains("Run needs a FrameTaskHost in the scene", LogLevel.Error));
        // Without a host there is nothing to start the task on, so callers have to allow for null
        // here.
        Assert.Null(run.WaitFor);
    }

    [Fact]
    public void ANullRoutineIsReportedByTheHostAndTheRunNeverEnds()
    {
        var run = Run.FrameTask(null);
        host.StepFrames(2, Dt);

        Assert.False(run.IsDone);
        // A single error after two frames shows that the null routine is reported once and not
        // retried.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Calls step three times, with two waits between: once when started and once in each of the
    /// next two frames.
    /// </summary>
    private static IEnumerator<Wait> TwoFrames(Action step)
    {
        step();
        yield return Wait.NextUpdate;
        step();
        yield return Wait.NextUpdate;
        step();
    }

    /// <summary>
    /// Runs then after the given task has ended, so a test can see in which frame a waiting routine
    /// resumes.
    /// </summary>
    private static IEnumerator<Wait> WaitThen(FrameTask task, Action then)
    {
        yield return Wait.For(task);
        then();
    }

    private void Count() => calls++;

    private sealed class Recorder(List<string> order) : Component
    {
        protected override void Update() => order.Add("update");
    }
}
