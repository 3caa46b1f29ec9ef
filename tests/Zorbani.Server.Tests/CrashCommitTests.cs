/*
 * Runs the real server process, kills it while several players commit, and starts it again on the
 * same database to compare what is stored with what was acknowledged. Standalone owns the child
 * process and its HTTP client. Each round signs the same devices in, checks the state left by the
 * round before, then commits in parallel until the kill. The acknowledged array carries the last
 * known version of each player from one round to the next. The state after the last kill is not
 * read back, so three kills give two checks.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

// The standalone server killed (SIGKILL) while players commit: every commit it acknowledged is there after a restart.
public sealed class CrashCommitTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const int Players = 4;
    private const int Kills = 3;

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task AKillMidCommitLosesNoAcknowledgedCommit(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        // While the committers run, each task writes its own index alone; the main flow touches
        // the array only before they start and after all have ended.
        var acknowledged = new long[Players];
        for (var kill = 0; kill < Kills; kill++)
        {
            await using var server = await Standalone.StartAsync(database);
            var players = new List<Player>();
            for (var i = 0; i < Players; i++)
            {
                players.Add(await server.Client.SignInAsync("device-" + i));
            }

            // Where the last run's commits stand now: each at least what was acknowledged, with its own bytes.
            for (var i = 0; i < Players; i++)
            {
                var meta = await server.Client.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", players[i]);
                var version = meta.GetProperty("version").GetInt64();
                Assert.True(version >= acknowledged[i], $"player {i}: version {version} after the kill, {acknowledged[i]} acknowledged");
                // The stored version may be higher than the acknowledged one, when a commit was
                // saved but the kill cut off its answer. It becomes the new base, as a commit on
                // the older version would be stale.
                acknowledged[i] = version;
                if (version > 0)
                {
                    using var data = await server.Client.SendAsync(HttpMethod.Get, "/saves/FS_SAVE/data", players[i]);
                    // The bytes are rebuilt from the stored played time, so a version paired with
                    // another commit's data would fail here.
                    Assert.Equal(Bytes(meta.GetProperty("playedMs").GetInt64()), await data.Content.ReadAsByteArrayAsync());
                }
            }

            using var stop = new CancellationTokenSource();
            var committers = Enumerable.Range(0, Players).Select(i => Task.Run(async () =>
            {
                try
                {
                    while (!stop.IsCancellationRequested)
                    {
                        // Keeps played time and version in step: on version 7 this sends base 7
                        // and played time 8, and the answer makes it version 8.
                        var played = acknowledged[i] + 1;
                        var answer = await server.Client.CommitAsync(players[i], acknowledged[i], played, Bytes(played));
                        acknowledged[i] = answer.GetProperty("current").GetProperty("version").GetInt64();
                    }
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
                {
                    // The kill cut this commit off: it was never acknowledged.
                }
            })).ToList();

            // A random moment lets the kills land at different points of a commit.
            await Task.Delay(Random.Shared.Next(200, 600));
            // The kill comes before the cancel, so the committers are still sending when the
            // process dies.
            server.Kill();
            stop.Cancel();
            // Without this wait a committer could still write to the array while the next round
            // reads it.
            await Task.WhenAll(committers);
        }

        // Guards against an empty pass: if no commit had got through, the checks above would have
        // had nothing to compare.
        Assert.All(acknowledged, a => Assert.True(a > 0));
    }

    // Played time and version go up together here, so the bytes say which commit they are.
    private static byte[] Bytes(long played) => Encoding.ASCII.GetBytes(("commit " + played).PadRight(4096, '.'));

    /// <summary>The server's own executable as a child process on a free port.</summary>
    private sealed class Standalone : IAsyncDisposable
    {
        private readonly Process process;

        private Standalone(Process process, HttpClient http)
        {
            this.process = process;
            Client = new ServerClient(http);
        }

        public ServerClient Client { get; }

        public static async Task<Standalone> StartAsync(string database)
        {
            // Port 0 lets the system choose a free port. The listener has to stop before the
            // server starts, or the server could not bind to it.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var url = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
            probe.Stop();
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            // The limits are set to zero so that the tight commit loops are not refused.
            foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Zorbani.Server.dll"), "--urls", url, "--db", database,
                         "--limit-per-address", "0", "--limit-per-token", "0", "--limit-time-per-address", "0"])
            {
                start.ArgumentList.Add(arg);
            }

            var process = Process.Start(start)!;
            // The output is read and dropped; left unread, a full pipe would block the server.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var http = new HttpClient { BaseAddress = new Uri(url), Timeout = TimeSpan.FromSeconds(30) };
            // Polls until the server answers, up to 300 times with 100 ms between. A refused
            // connection is normal during startup, but if the process has already exited the
            // assertion fails at once.
            for (var attempt = 0; attempt < 300; attempt++)
            {
                try
                {
                    using var answer = await http.GetAsync("/time");
                    if (answer.IsSuccessStatusCode)
                    {
                        return new Standalone(process, http);
                    }
                }
                catch (HttpRequestException)
                {
                    Assert.False(process.HasExited, "the server exited at start with " + (process.HasExited ? process.ExitCode : 0));
                }

                await Task.Delay(100);
            }

            process.Kill();
            throw new TimeoutException("the server did not answer within 30 s");
        }

        /// <summary>SIGKILL: no shutdown code runs.</summary>
        public void Kill()
        {
            process.Kill();
            // Waits until the process is really gone, so the next one does not open the database
            // beside it.
            process.WaitForExit();
        }

        public ValueTask DisposeAsync()
        {
            // The test normally kills the server itself; this covers a round that failed before
            // that.
            if (!process.HasExited)
            {
                Kill();
            }

            Client.Dispose();
            process.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
