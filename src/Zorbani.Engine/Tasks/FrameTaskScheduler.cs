using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Tasks;

/// <summary>
/// Runs the frame tasks of one host. A wait never resumes in the same phase that registered it: update-phase
/// waits (next update, times, predicates, other tasks) resume from the next frame on; end-of-frame and fixed-step
/// waits resume at the next such phase after the one in which they were yielded.
/// </summary>
public sealed class FrameTaskScheduler
{
    // Times compare with a little slack so that summed float frame times reach a wait's end exactly.
    private const double TimeSlack = 1e-6;

    private readonly List<FrameTask> tasks = [];
    private readonly FrameTime time;
    private long serial;

    internal FrameTaskScheduler(FrameTime time) => this.time = time;

    /// <summary>Tasks started and neither ended nor stopped.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < tasks.Count; i++)
            {
                n += tasks[i].IsDone ? 0 : 1;
            }

            return n;
        }
    }

    public FrameTask Start(Component owner, IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var task = new FrameTask(owner, routine);
        Advance(task);
        if (!task.IsDone)
        {
            tasks.Add(task);
        }

        return task;
    }

    public void StopAll(Component owner)
    {
        foreach (var t in tasks)
        {
            if (t.Owner == owner)
            {
                t.Stop();
            }
        }
    }

    internal void StopDestroyedOwners()
    {
        foreach (var t in tasks)
        {
            if (t.Owner.IsDestroyed)
            {
                t.Stop();
            }
        }

        Compact();
    }

    internal void ResumeUpdateWaits() => Resume(Phase.Update);

    internal void ResumeEndOfFrame() => Resume(Phase.EndOfFrame);

    internal void ResumeFixedStep() => Resume(Phase.Fixed);

    private enum Phase
    {
        Update,
        EndOfFrame,
        Fixed,
    }

    private void Resume(Phase phase)
    {
        serial++;
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tasks[i];
            if (t.IsDone)
            {
                continue;
            }

            // The owner's object was destroyed earlier this frame: it is inactive until it goes, and so are its tasks.
            if (t.Owner.IsGoing)
            {
                t.Stop();
            }
            else if (IsDue(t, phase))
            {
                Advance(t);
            }
        }

        Compact();
    }

    private bool IsDue(FrameTask t, Phase phase)
    {
        var w = t.Current;
        switch (w.Kind)
        {
            case WaitKind.EndOfFrame:
                return phase == Phase.EndOfFrame && t.RegisteredSerial < serial;
            case WaitKind.FixedStep:
                return phase == Phase.Fixed && t.RegisteredSerial < serial;
        }

        if (phase != Phase.Update || t.RegisteredFrame >= time.FrameCount)
        {
            return false;
        }

        return w.Kind switch
        {
            WaitKind.NextUpdate => true,
            WaitKind.Seconds => time.Time + TimeSlack >= t.ResumeAt,
            WaitKind.RealSeconds => time.UnscaledTime + TimeSlack >= t.ResumeAt,
            WaitKind.Until => Holds(t, w.Predicate),
            WaitKind.For => w.Task?.IsDone ?? false,
            _ => false,
        };
    }

    private static bool Holds(FrameTask t, Func<bool>? predicate)
    {
        if (predicate is null)
        {
            return false;
        }

        try
        {
            return predicate();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            t.Stop();
            return false;
        }
    }

    private void Advance(FrameTask t)
    {
        bool more;
        t.Running = true;
        try
        {
            more = t.Routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            more = false;
        }
        finally
        {
            t.Running = false;
        }

        if (t.WasStopped)
        {
            // Stopped from inside its own step: dispose now that the step has returned.
            t.DisposeRoutine();
            return;
        }

        if (!more)
        {
            t.Finish();
            return;
        }

        var w = t.Routine.Current;
        t.Current = w;
        t.RegisteredFrame = time.FrameCount;
        t.RegisteredSerial = serial;
        t.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => time.Time + w.SecondsToWait,
            WaitKind.RealSeconds => time.UnscaledTime + w.SecondsToWait,
            _ => 0,
        };
    }

    private void Compact() => tasks.RemoveAll(static t => t.IsDone);
}
