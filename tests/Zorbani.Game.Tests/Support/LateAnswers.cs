using Zorbani.Engine.Core;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// Where scripted providers put answers that come late: drained in the next frame update, on the main thread, as a
/// platform SDK that dispatches to the game's thread does.
/// </summary>
public sealed class LateAnswers : Component
{
    private readonly Queue<Action> pending = new();

    public int Count => pending.Count;

    public void Enqueue(Action answer) => pending.Enqueue(answer);

    protected override void Update()
    {
        for (var n = pending.Count; n > 0; n--)
        {
            pending.Dequeue()();
        }
    }
}
