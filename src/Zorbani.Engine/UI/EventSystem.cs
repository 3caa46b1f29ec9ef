using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>Finds the UI element under the pointer and delivers pointer events to it.</summary>
public sealed class EventSystem
{
    internal EventSystem(GameHost host) => Host = host;

    public GameHost Host { get; }

    internal void Process()
    {
    }
}
