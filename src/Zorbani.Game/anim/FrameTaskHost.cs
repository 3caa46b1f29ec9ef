using Zorbani.Engine.Core;

namespace Zorbani.Game.Anim;

/// <summary>
/// The component that every <see cref="Run"/> starts its frame task on. The last host created in the scene is the
/// instance; nothing creates one on demand.
/// </summary>
public sealed class FrameTaskHost : Component
{
    private static FrameTaskHost? instance;

    private readonly List<Run> runs = [];

    internal static void ResetStatics() => instance = null;

    public static FrameTaskHost? Instance => instance;

    /// <summary>Runs counted with <see cref="Add"/> that have not finished yet (as of the last frame update).</summary>
    public int RunCount => runs.Count;

    /// <summary>Registers a run so that it is counted until it is done; returns its argument.</summary>
    public Run? Add(Run? run)
    {
        if (run is not null)
        {
            runs.Add(run);
        }

        return run;
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            if (runs[i].IsDone)
            {
                runs.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
