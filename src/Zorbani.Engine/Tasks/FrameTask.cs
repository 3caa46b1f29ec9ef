using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tasks;

/// <summary>A running frame task: a routine resumed by the host according to the wait it yielded.</summary>
public sealed class FrameTask
{
    internal FrameTask(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool WasStopped { get; private set; }

    internal IEnumerator<Wait> Routine { get; }

    internal Wait Current { get; set; }

    internal int RegisteredFrame { get; set; }

    internal long RegisteredSerial { get; set; }

    internal double ResumeAt { get; set; }

    internal bool Running { get; set; }

    /// <summary>Ends the task; the routine is disposed, so its finally blocks run (after its current step if it is running).</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        WasStopped = true;
        Finish();
        if (!Running)
        {
            DisposeRoutine();
        }
    }

    internal void Finish() => IsDone = true;

    internal void DisposeRoutine()
    {
        try
        {
            Routine.Dispose();
        }
        catch (Exception e)
        {
            Logging.Log.Error(e.ToString());
        }
    }
}
