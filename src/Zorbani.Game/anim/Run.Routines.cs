/*
 * Holds the iterators that run as frame tasks on the host, where each yield names the wait before
 * the next step. They share two flags: abort is only looked at between waits, so it cannot cut a
 * wait short, and isDone is set after the last callback, so code waiting on the run continues only
 * after that callback has returned.
 */
using TaskWait = Zorbani.Engine.Tasks.Wait;

namespace Zorbani.Game.Anim;

public sealed partial class Run
{
    /// <summary>
    /// Turns a delay of -3 into 3 frames; halves round to even, so -2.5 gives 2.
    /// </summary>
    private static int FrameCount(float delay) => (int)MathF.Round(-delay);

    private void Call(Action? callback)
    {
        if (!abort)
        {
            callback?.Invoke();
        }
    }

    private IEnumerator<TaskWait> EachFrameRoutine(Action? callback)
    {
        isDone = false;
        while (!abort && callback is not null)
        {
            callback();
            yield return TaskWait.NextUpdate;
        }

        isDone = true;
    }

    private IEnumerator<TaskWait> EveryRoutine(float initialDelay, float delay, Action? callback)
    {
        isDone = false;
        if (initialDelay > 0f)
        {
            yield return TaskWait.Seconds(initialDelay);
        }
        else
        {
            for (var i = FrameCount(initialDelay); i > 0; i--)
            {
                yield return TaskWait.NextUpdate;
            }
        }

        while (!abort && callback is not null)
        {
            callback();
            if (delay > 0f)
            {
                yield return TaskWait.Seconds(delay);
                continue;
            }

            // At least one frame must pass, or a delay of 0 or -0.4 would loop here without ever
            // yielding.
            for (var i = Math.Max(1, FrameCount(delay)); i > 0; i--)
            {
                yield return TaskWait.NextUpdate;
            }
        }

        isDone = true;
    }

    private IEnumerator<TaskWait> OnceRoutine(TaskWait wait, Action? callback)
    {
        isDone = false;
        yield return wait;
        Call(callback);
        isDone = true;
    }

    private IEnumerator<TaskWait> SubTaskRoutine(IEnumerator<TaskWait>? routine, Action? callback)
    {
        isDone = false;

        // A null routine goes to the host as it is; the host reports it and this run never ends.
        yield return TaskWait.For(FrameTaskHost.Instance?.StartTask(routine!));
        // Aborting suppresses only this callback; the started routine keeps running and the run
        // still waits for it.
        Call(callback);
        isDone = true;
    }

    private IEnumerator<TaskWait> LerpRoutine(float duration, Action<float>? callback)
    {
        isDone = false;
        var time = FrameTaskHost.Instance?.Time;
        var t = 0f;
        while (t < 1f)
        {
            // A duration of 0, below 0 or NaN completes at once instead of never reaching 1.
            t = duration > 0f ? Math.Clamp(t + ((time?.DeltaTime ?? 0f) / duration), 0f, 1f) : 1f;
            // An aborted run stays silent but keeps advancing t, so it is done no earlier than
            // otherwise: one frame after t reaches 1.
            if (!abort)
            {
                callback?.Invoke(t);
            }

            yield return TaskWait.NextUpdate;
        }

        isDone = true;
    }

    private IEnumerator<TaskWait> WaitUntilDone()
    {
        while (!isDone)
        {
            yield return TaskWait.NextUpdate;
        }
    }

    /// <summary>
    /// An aborted target also sets isDone when its routine ends, so the callback runs for it too.
    /// </summary>
    private IEnumerator<TaskWait> WhenDoneRoutine(Run target, Action? callback)
    {
        while (!target.isDone)
        {
            yield return TaskWait.NextUpdate;
        }

        callback?.Invoke();
    }
}
