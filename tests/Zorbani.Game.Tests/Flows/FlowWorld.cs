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

    /// <summary>The device clock; it starts at <see cref="ManualClock.DefaultStartMs"/>, its timers stay on real time.</summary>
    public ManualClock Clock { get; } = new();

    public TimeEndpoint Endpoint { get; }

    public TempFolder Folder { get; } = new("zorbani-flow");

    public string DataFolder => Folder.Path;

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
        Folder.Dispose();
    }
}
