using System.Diagnostics;
using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Services.Network;

// A stall, a sleep or a clock set by hand while the game runs: the clock is synced again and the time that really
// passed (the server's) is credited by the rest rules, never by finishing every timer at once.
public sealed class ClockJumpTests : IDisposable
{
    private const float Frame = HostDriver.DefaultFrame;
    private const long StartMs = 1_700_000_000_000;

    private readonly SplitClock clock = new(StartMs);
    private readonly LogCapture log = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorbani-jump-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedTransport server;
    private readonly GameHost host;
    private long serverMs = StartMs;

    public ClockJumpTests()
    {
        server = new ScriptedTransport(_ => HttpResponseData.Ok(200, Interlocked.Read(ref serverMs).ToString(CultureInfo.InvariantCulture)));
        host = new GameHost(new HostOptions
        {
            DataFolder = folder,
            Clock = clock,
            HttpTransport = server,
            Network = new FixedNetworkStatus(NetworkReachability.ReachableViaLocalAreaNetwork),
            LogSink = log.Add,
            WatchClock = true,
        });
        ZorbaniGame.Install(host, GameServices.Offline(host, new ServiceSettings { TimeUrl = "http://time.test/" }));
        FlowLayouts.AddMissing(host.Layouts);
        ZorbaniGame.Start(host);
        Pump(() => DataManager.Instance?.IsDataLoaded == true);
        GameManager.Instance!.RequestStartGame();
        Pump(() => host.CurrentScene == nameof(Scene.Main) && ThemeManager.Instance?.Planet?.Data is not null);
    }

    // Device clock, monotonic clock and server time moved in one gap between two frames; rest seconds then offered.
    [Theory]
    [InlineData(3600, 0, 3600, 3600)] // the machine slept
    [InlineData(600, 600, 600, 600)] // the process was stopped
    [InlineData(3600, 0, 0, 0)] // the clock was set an hour forward
    [InlineData(-3600, 0, 0, 0)] // the clock was set an hour back
    [InlineData(2, 2, 2, -1)] // an ordinary slow frame: nothing to do
    public void AGapSyncsAgainAndCreditsTheServersTimeAway(double wall, double monotonic, double serverSeconds, long restSeconds)
    {
        var user = DataManager.Instance!.UserData!;
        var building = StartAnHourLongStep(user);
        var requests = server.Sent.Length;
        var savedBefore = user.lastSavedTime;

        clock.Move(wall, monotonic);
        Interlocked.Add(ref serverMs, (long)(serverSeconds * 1000));
        Step(Frame);
        Pump(() => NetworkManager.Instance!.IsNetworkReady && (RestPop.Instance is not null || GameManager.Instance!.IsGameStarted));

        if (restSeconds < 0)
        {
            Assert.Equal(requests, server.Sent.Length);
            return;
        }

        Assert.Equal(requests + 1, server.Sent.Length);
        Assert.InRange(user.lastSavedTime - savedBefore, 0, 1000);
        Assert.False(building.isUpgradeDone);
        if (restSeconds >= 300)
        {
            Assert.InRange(RestPop.Instance!.RestedSpan.TotalSeconds, restSeconds - 2, restSeconds + 2);
        }
        else
        {
            Assert.Null(RestPop.Instance);
            Assert.True(GameManager.Instance!.IsGameStarted);
            Assert.InRange(NetworkManager.NowMilliseconds - serverMs, -1000, 1000);
        }
    }

    public void Dispose()
    {
        host.Dispose();
        Log.SetSink(null);
        TempFolder.Delete(folder);
    }

    private BuildingData StartAnHourLongStep(UserData user)
    {
        var data = DataManager.Instance!.CreateNewBuildingData(user.buildingConstructDatas[0]);
        data.curLv = 1;
        data.upgradingLv = 2;
        data.upgradeFinishTime = NetworkManager.NowMilliseconds + 3_600_000;
        user.buildingDatas.Add(data);
        return data;
    }

    private void Step(float dt)
    {
        clock.Move(dt, dt);
        Interlocked.Add(ref serverMs, (long)(dt * 1000));
        host.Step(dt);
    }

    private void Pump(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the game never got there");
            Step(0f);
            Thread.Sleep(1);
        }
    }
}
