using Zorbani.Engine.Core;
using Zorbani.Game.Core;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// What outlives one run of the game: the device clock, the time endpoint and the data folder. Runs are opened one
/// at a time with <see cref="Open"/>; the last one is closed with the world.
/// </summary>
internal sealed partial class FlowWorld : IDisposable
{
    private GameFixture? current;

    /// <param name="compose">The providers of each run, from its host and settings; the offline ones without it.</param>
    /// <param name="timersFollowClock">Whether request time limits run on the device clock instead of real time.</param>
    public FlowWorld(Func<GameHost, ServiceSettings, GameServices>? compose = null, bool timersFollowClock = false)
    {
        Compose = compose ?? ((host, settings) => GameServices.Offline(host, settings));
        Clock = new ManualClock { TimersFollowClock = timersFollowClock };
        Endpoint = new TimeEndpoint(Clock);
    }

    /// <summary>The device clock; it starts at <see cref="ManualClock.DefaultStartMs"/>.</summary>
    public ManualClock Clock { get; }

    public Func<GameHost, ServiceSettings, GameServices> Compose { get; }

    public TimeEndpoint Endpoint { get; }

    public TempFolder Folder { get; } = new("zorbani-flow");

    public string DataFolder => Folder.Path;

    /// <summary>Closes the running game, if any, and starts a new one on the same folder and clock.</summary>
    public GameFixture Open()
    {
        current?.Dispose();
        current = GameFixture.Run(this);
        return current;
    }

    /// <summary>Closes the running game, as the player quitting (or the process dying) between two runs.</summary>
    public void Close()
    {
        current?.Dispose();
        current = null;
    }

    public void Dispose()
    {
        current?.Dispose();
        Endpoint.Dispose();
        Folder.Dispose();
        raw?.Dispose();
        server?.Dispose();
        serverFolder?.Dispose();
    }
}
