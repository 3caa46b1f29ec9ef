using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Support;

// Reachability set by hand, a device clock that stands still (its timers follow it), and optionally a scripted
// transport in place of the real network.
internal sealed partial class GameFixture
{
    private const int MaxAnswerFrames = 3000;

    /// <summary>The reachability of the network fixtures, set by hand.</summary>
    public FixedNetworkStatus Reachability => reachability ?? throw new InvalidOperationException("This fixture's reachability is the host's own.");

    public static GameFixture OnNetwork(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork, IHttpTransport? transport = null)
    {
        var builder = HeadlessHost.Create("zorbani-net")
            .WithHttp(transport)
            .With(static host => ZorbaniGame.Install(host, GameServices.Offline(host)));
        return new GameFixture(builder, new ManualClock(StartMs) { TimersFollowClock = true }, new FixedNetworkStatus(reachability));
    }

    /// <summary>A network manager whose time endpoint is <paramref name="timeUrl"/>, as the intro scene's manager object has.</summary>
    public NetworkManager AddNetworkManager(string timeUrl)
    {
        ServiceSettings.Current = ServiceSettings.Current with { TimeUrl = timeUrl };
        return Host.CreateObject("Managers").AddComponent<NetworkManager>();
    }

    /// <summary>Steps frames, letting answers arrive between them, until <paramref name="done"/> holds.</summary>
    public void StepUntilAnswered(Func<bool> done)
    {
        for (var i = 0; i < MaxAnswerFrames; i++)
        {
            if (done())
            {
                return;
            }

            Host.Step(Frame);
            Thread.Sleep(2);
        }

        Assert.Fail("The condition did not come true within the frame budget.");
    }

    /// <summary>Lets the show animations end, so that buttons react.</summary>
    public void EndShowAnimations() => Step(15);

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
}
