using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Network;

/// <summary>
/// A headless host for the network tests: fresh data folder, captured log, reachability set by hand, a device clock
/// that stands still, and optionally a scripted transport in place of the real network.
/// </summary>
internal sealed class NetworkTestHost : IDisposable
{
    public const long DeviceMs = 1_700_000_000_000;

    private const int MaxFrames = 3000;

    private readonly HeadlessHost headless;

    public NetworkTestHost(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork, IHttpTransport? transport = null)
    {
        Network = new FixedNetworkStatus(reachability);
        headless = HeadlessHost.Create("zorbani-net")
            .WithClock(Clock)
            .WithNetwork(Network)
            .WithHttp(transport)
            .With(static host => ZorbaniGame.Install(host, GameServices.Offline(host)))
            .Build();
    }

    public GameHost Host => headless.Host;

    public string DataFolder => headless.DataFolder;

    /// <summary>The device clock; the hosts' request limits follow it.</summary>
    public ManualClock Clock { get; } = new(DeviceMs) { TimersFollowClock = true };

    public FixedNetworkStatus Network { get; }

    public LogCapture LogLines => headless.LogLines;

    /// <summary>A network manager whose time endpoint is <paramref name="timeUrl"/>, as the intro scene's manager object has.</summary>
    public NetworkManager AddNetworkManager(string timeUrl)
    {
        ServiceSettings.Current = ServiceSettings.Current with { TimeUrl = timeUrl };
        return Host.CreateObject("Managers").AddComponent<NetworkManager>();
    }

    /// <summary>Steps short frames, letting answers arrive between them, until <paramref name="done"/> holds.</summary>
    public void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < MaxFrames; i++)
        {
            if (done())
            {
                return;
            }

            Host.Step(0.02f);
            Thread.Sleep(2);
        }

        Assert.Fail("The condition did not come true within the frame budget.");
    }

    /// <summary>Lets the show animations end, so that buttons react.</summary>
    public void Settle() => Host.StepFrames(15, 0.02f);

    public List<MessagePopup> ShownBoxes()
    {
        var boxes = new List<MessagePopup>();
        Host.FindComponents(boxes);
        boxes.RemoveAll(static b => !b.Showing);
        return boxes;
    }

    public int CountLines(string message)
    {
        var n = 0;
        foreach (var e in LogLines.Entries)
        {
            n += e.Message == message ? 1 : 0;
        }

        return n;
    }

    public void Dispose() => headless.Dispose();
}
