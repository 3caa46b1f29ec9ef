using Zorbani.Engine.Logging;
using Zorbani.Engine.Tasks;
using TaskWait = Zorbani.Engine.Tasks.Wait;

namespace Zorbani.Game.Anim;

/// <summary>
/// A callback scheduled for later on the <see cref="FrameTaskHost"/>, without a frame task of the caller's own.
/// Every factory starts one frame task whose first step runs inside the factory call; a null callback is skipped.
/// </summary>
public sealed partial class Run
{
    private bool isDone;
    private bool abort;
    private IEnumerator<TaskWait>? action;

    private Run()
    {
    }

    public bool IsDone => isDone;

    /// <summary>
    /// Starts a new frame task that ends at the first check (at once, then once per frame) that finds this run
    /// done, so that another frame task can wait on the run. Every read starts another task.
    /// </summary>
    public FrameTask? WaitFor => Host()?.StartTask(WaitUntilDone());

    /// <summary>Calls <paramref name="action"/> at once, then once per frame update, until aborted.</summary>
    public static Run EachFrame(Action? action)
    {
        var run = new Run();
        run.Launch(run.EachFrameRoutine(action));
        return run;
    }

    /// <summary>
    /// Waits <paramref name="aInitialDelay"/>, then calls <paramref name="action"/> and waits <paramref name="aDelay"/>
    /// until aborted. A delay above 0 is seconds of game time; 0 or below is a count of frames, -delay rounded.
    /// </summary>
    public static Run Every(float aInitialDelay, float aDelay, Action? action)
    {
        var run = new Run();
        run.Launch(run.EveryRoutine(aInitialDelay, aDelay, action));
        return run;
    }

    public static Run After(float aDelay, Action? action) => Once(TaskWait.Seconds(aDelay), action);

    /// <summary>Like <see cref="After"/> but in real seconds, whatever the time scale.</summary>
    public static Run AfterRealtime(float aDelay, Action? action) => Once(TaskWait.RealSeconds(aDelay), action);

    /// <summary>Starts <paramref name="routine"/> as its own frame task and calls <paramref name="action"/> when it ends.</summary>
    public static Run AfterFrameTask(IEnumerator<TaskWait>? routine, Action? action)
    {
        var run = new Run();
        run.Launch(run.SubTaskRoutine(routine, action));
        return run;
    }

    /// <summary>Calls <paramref name="action"/> at the end of the frame, after drawing.</summary>
    public static Run NextFrame(Action? action) => Once(TaskWait.EndOfFrame, action);

    public static Run NextUpdate(Action? action) => Once(TaskWait.NextUpdate, action);

    public static Run NextFixedUpdate(Action? action) => Once(TaskWait.FixedStep, action);

    /// <summary>Calls <paramref name="action"/> once per frame with a progress rising to exactly 1 over <paramref name="duration"/> game seconds.</summary>
    public static Run Lerp(float duration, Action<float>? action)
    {
        var run = new Run();
        run.Launch(run.LerpRoutine(duration, action));
        return run;
    }

    /// <summary>Calls <paramref name="action"/> at the first frame at which <paramref name="predict"/> holds.</summary>
    public static Run Wait(Func<bool>? predict, Action? action) => Once(TaskWait.Until(predict), action);

    /// <summary>Starts <paramref name="routine"/> as its own frame task; the run is done when that task ends.</summary>
    public static Run FrameTask(IEnumerator<TaskWait>? routine)
    {
        var run = new Run();
        run.Launch(run.SubTaskRoutine(routine, null));
        return run;
    }

    /// <summary>Sets the abort flag; the routine sees it at its next step.</summary>
    public void Abort() => abort = true;

    /// <summary>
    /// Calls <paramref name="action"/> once this run is done, inside this call if it already is. The returned run
    /// only hosts that wait: it never reports done and aborting it has no effect.
    /// </summary>
    public Run ExecuteWhenDone(Action? action)
    {
        var run = new Run();
        run.Launch(run.WhenDoneRoutine(this, action));
        return run;
    }

    private static Run Once(TaskWait wait, Action? action)
    {
        var run = new Run();
        run.Launch(run.OnceRoutine(wait, action));
        return run;
    }

    private static FrameTaskHost? Host()
    {
        var host = FrameTaskHost.Instance;
        if (host is null)
        {
            // The game's scenes always hold a host; without one a run is never started, rather than crashing.
            Log.Error("Run needs a FrameTaskHost in the scene");
        }

        return host;
    }

    private void Launch(IEnumerator<TaskWait> routine)
    {
        action = routine;
        Host()?.StartTask(routine);
    }
}
