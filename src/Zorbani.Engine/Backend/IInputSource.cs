using Zorbani.Engine.Input;

namespace Zorbani.Engine.Backend;

/// <summary>The backend's input, polled once per frame.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="snapshot"/> with this frame's state (its key sets and transitions come cleared).</summary>
    void Poll(InputSnapshot snapshot);
}
