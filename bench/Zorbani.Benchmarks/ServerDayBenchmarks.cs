using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging;
using Zorbani.Engine.Services;
using Zorbani.Server;

namespace Zorbani.Benchmarks;

/// <summary>
/// A game day against the game-services server in this process, over loopback, as the game sends it: the day's
/// score report, ten seconds of server time after the last one, so the time mark is raised too. The bytes are the
/// whole process's, the game's client and the server together.
/// </summary>
[MemoryDiagnoser]
public class ServerDayBenchmarks
{
    private readonly DayClock clock = new();
    private DirectoryInfo folder = null!;
    private GameServer server = null!;
    private HttpClientTransport transport = null!;
    private KeyValuePair<string, string>[] headers = [];
    private string reportUrl = "";
    private long score = 1_000;

    [GlobalSetup]
    public async Task Setup()
    {
        folder = Directory.CreateTempSubdirectory("zorbani-bench-server");
        server = await GameServer.StartAsync(new GameServerOptions
        {
            Database = "Data Source=" + Path.Combine(folder.FullName, "server.db"),
            Clock = clock,
            // Limits on, as the game's server has them, but too high to refuse a benchmark.
            Limits = new ServerLimits { PerAddress = int.MaxValue, PerToken = int.MaxValue, PerAddressTime = int.MaxValue },
            Logging = logging => logging.SetMinimumLevel(LogLevel.Warning),
        });
        transport = new HttpClientTransport();
        var signIn = await transport.SendAsync(new HttpRequestData(HttpMethod.Post, server.Url + "/players/sign-in")
        {
            Headers = [new("Content-Type", "application/json")],
            Body = "{\"deviceId\":\"bench-device\",\"secret\":\"" + new string('s', 40) + "\",\"name\":\"Bench\"}",
        }, CancellationToken.None);
        using var answer = System.Text.Json.JsonDocument.Parse(signIn.Body);
        headers = [new("Authorization", "Bearer " + answer.RootElement.GetProperty("token").GetString()), new("Content-Type", "application/json")];
        reportUrl = server.Url + "/leaderboard/scores";
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        transport.Dispose();
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Benchmark]
    public async Task<int> ScoreReport()
    {
        clock.Advance(TimeSpan.FromSeconds(10));
        score = (score + 100) % 1_000_000;
        var answer = await transport.SendAsync(
            new HttpRequestData(HttpMethod.Post, reportUrl) { Headers = headers, Body = "{\"score\":" + score + "}" }, CancellationToken.None);
        return answer.StatusCode;
    }

    // Server time that moves only when a day passes.
    private sealed class DayClock : TimeProvider
    {
        private long ticks = DateTimeOffset.UtcNow.UtcTicks;

        public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

        public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);
    }
}
