/*
 * Runs the game's own host in-process against a live test server and checks that NetworkManager
 * takes its time from it. Device and server each get a ManualClock, set an hour apart, so the gap
 * can be compared exactly. The test steps the host by hand until the manager reports ready, then
 * checks address, gap, time and retry count.
 */
using System.Diagnostics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class GameSyncTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const long DeviceStart = 1_700_000_000_000;

    // The server's clock runs an hour ahead of the device's.
    private const long ServerAhead = 3_600_000;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorbani-server-tests-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();

    [Fact]
    public async Task TheGamesNetworkManagerSynchronisesItsClockAgainstTheServer()
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), new ManualClock(DeviceStart + ServerAhead));
        try
        {
            using var host = new GameHost(new HostOptions
            {
                DataFolder = dataFolder,
                Clock = new ManualClock(DeviceStart),
                LogSink = log.Add,
            });
            ZorbaniGame.Install(host, GameServices.Offline(host, new ServiceSettings { TimeUrl = server.Server.TimeUrl }));
            ZorbaniGame.Start(host);

            // Answers arrive on other threads; this only keeps a broken sync from hanging the run.
            var guard = Stopwatch.StartNew();
            // A null Instance also counts as not ready, since null != true holds. Each turn
            // advances the game by 1/45 of a second.
            while (NetworkManager.Instance?.IsNetworkReady != true && guard.Elapsed < TimeSpan.FromSeconds(20))
            {
                host.Step(1f / 45f);
                Thread.Sleep(1);
            }

            Assert.True(NetworkManager.Instance?.IsNetworkReady, "the clock never synchronised: " + string.Join(" | ", log.Entries.Select(e => e.Message)));
            Assert.Equal(server.Server.TimeUrl, NetworkManager.Instance!.googleGetTimeURL);
            // Despite its name, GapSecond is compared in milliseconds: the hour is 3,600,000.
            Assert.Equal(ServerAhead, NetworkManager.GapSecond);
            Assert.Equal(DeviceStart + ServerAhead, NetworkManager.NowMilliseconds);
            Assert.Equal(0, NetworkManager.Instance.RetryCount);
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before this block deletes its
            // data folder.
            Log.SetSink(null);
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
