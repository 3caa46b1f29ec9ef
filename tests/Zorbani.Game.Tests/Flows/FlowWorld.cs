using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

/// <summary>
/// What outlives one run of the game: the device clock, the time endpoint and the data folder. Runs are opened one
/// at a time with <see cref="Open"/>; the last one is closed with the world.
/// </summary>
internal sealed class FlowWorld : IDisposable
{
    private FlowHost? current;

    public FlowWorld()
    {
        Endpoint = new TimeEndpoint(Clock);
    }

    public FlowClock Clock { get; } = new();

    public TimeEndpoint Endpoint { get; }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "zorbani-flow-" + Guid.NewGuid().ToString("N"));

    /// <summary>Closes the running game, if any, and starts a new one on the same folder and clock.</summary>
    public FlowHost Open()
    {
        current?.Dispose();
        current = new FlowHost(this);
        return current;
    }

    public void Dispose()
    {
        current?.Dispose();
        Endpoint.Dispose();
        TestFolder.Delete(DataFolder);
    }
}
