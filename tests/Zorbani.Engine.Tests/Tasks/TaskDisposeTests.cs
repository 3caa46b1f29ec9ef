/*
 * Checks that a task's finally blocks run however it is ended: by Stop, by destroying its owner or
 * by stopping itself. Guarded logs each stage it reaches, so the log shows both where it ended and
 * that the cleanup ran once.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;

namespace Zorbani.Engine.Tests.Tasks;

public sealed class TaskDisposeTests
{
    private sealed class Owner : Component
    {
    }

    private static IEnumerator<Wait> Guarded(List<string> log, Func<FrameTask?>? self = null)
    {
        try
        {
            log.Add("start");
            yield return Wait.NextUpdate;
            // Stopping from inside does not cut the running step short: "resumed" is still logged,
            // and the task ends at the next yield.
            self?.Invoke()?.Stop();
            log.Add("resumed");
            yield return Wait.NextUpdate;
            log.Add("after stop");
        }
        finally
        {
            log.Add("finally");
        }
    }

    [Fact]
    public void StoppingATaskRunsItsFinallyBlocksOnce()
    {
        using var folder = new TempFolder();
        using var host = new GameHost(new HostOptions { DataFolder = folder.Path });
        var owner = host.CreateObject("O").AddComponent<Owner>();
        var log = new List<string>();

        var task = owner.StartTask(Guarded(log));
        task.Stop();
        // Neither a second Stop nor a later frame may run the finally block again.
        task.Stop();
        host.Step(0.02f);

        Assert.Equal(["start", "finally"], log);
    }

    [Fact]
    public void DestroyingTheOwnerAndStoppingFromInsideAlsoDispose()
    {
        using var folder = new TempFolder();
        using var host = new GameHost(new HostOptions { DataFolder = folder.Path });
        var owner = host.CreateObject("O").AddComponent<Owner>();
        var destroyedLog = new List<string>();
        owner.StartTask(Guarded(destroyedLog));
        FrameTask? self = null;
        var selfLog = new List<string>();
        var other = host.CreateObject("P").AddComponent<Owner>();
        // The first step runs inside StartTask, before self is assigned. The lambda reads the
        // variable only on resuming, when it holds the task.
        self = other.StartTask(Guarded(selfLog, () => self));

        owner.SceneObject.Destroy();
        host.Step(0.02f);
        host.Step(0.02f);

        Assert.Equal(["start", "finally"], destroyedLog);
        Assert.Equal(["start", "resumed", "finally"], selfLog);
        Assert.True(self.IsDone);
    }
}
