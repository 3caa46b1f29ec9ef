using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;

namespace Zorbani.Engine.Tests.Tasks;

/// <summary>A component to start tasks on; <see cref="Updating"/> runs inside its frame update.</summary>
internal sealed class Runner : Component
{
    public Action? Updating { get; set; }

    protected internal override void Update() => Updating?.Invoke();

    /// <summary>Notes the frame of every step: the first inside the starting call, then one after each wait.</summary>
    public IEnumerator<Wait> Frames(List<int> frames, params Wait[] waits)
    {
        frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }

    /// <summary>Notes the frame of every step, waiting <paramref name="wait"/> between steps, until stopped.</summary>
    public IEnumerator<Wait> Forever(List<int> frames, Func<Wait> wait)
    {
        while (true)
        {
            frames.Add(Time.FrameCount);
            yield return wait();
        }
    }
}
