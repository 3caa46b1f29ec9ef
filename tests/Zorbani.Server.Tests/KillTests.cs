/*
 * Kills a standalone server process again and again while eight players write saves to it, and
 * checks at the next start that the acknowledged saves are still there. The cycles share one
 * database and the versions array, which holds the last version each player was told is stored. A
 * cycle starts the server, signs the players in, compares what they read with that array, then
 * lets them write until the process is killed. The bytes of a save are computed from player and
 * version by Data, so the check needs no record of what was sent.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

/// <summary>The standalone server killed with SIGKILL in the middle of save commits: every acknowledged commit is there.</summary>
public sealed class KillTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// One task per player sends its commits one after another, so a kill can leave at most one
    /// commit per player without an answer. The check after a restart relies on this when it allows
    /// a single version of difference.
    /// </summary>
    private const int Players = 8;

    [Theory]
    [InlineData(Sqlite, 6)]
    [PostgresData(3)]
    public async Task KillingTheServerMidCommitLosesNoAcknowledgedCommit(string kind, int cycles)
    {
        var database = await NewDatabaseAsync(kind);
        var versions = new long[Players];
        var acknowledged = 0;
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            using var server = await StandaloneAsync(database);
            using var http = new HttpClient { BaseAddress = new Uri(server.Url), Timeout = TimeSpan.FromSeconds(10) };
            var tokens = await Task.WhenAll(Enumerable.Range(0, Players).Select(p => SignInAsync(http, p)));

            // What survived the last kill: the acknowledged version, or the one after it if its answer was lost.
            for (var p = 0; p < Players; p++)
            {
                var (version, data) = await ReadAsync(http, tokens[p]);
                Assert.InRange(version, versions[p], versions[p] + 1);
                Assert.Equal(Data(p, version), data);
                // A commit that was stored but whose answer was lost moves the base up here. With
                // the old number the next PUT would build on a version the server has already
                // passed.
                versions[p] = version;
            }

            // The writers' stop is set 50 ms later than the kill below, for example 600 ms against
            // 550 ms in cycle 2, so that they are still sending when the process dies. It also
            // ends their loops if the requests keep getting answers.
            using var stop = new CancellationTokenSource(TimeSpan.FromMilliseconds(300 + (cycle * 150)));
            var commits = Enumerable.Range(0, Players).Select(p => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var next = versions[p] + 1;
                    using var request = new HttpRequestMessage(HttpMethod.Put, "/saves/FS_SAVE")
                    {
                        Headers = { Authorization = new("Bearer", tokens[p]) },
                        Content = JsonContent.Create(new { baseVersion = versions[p], playedMs = next * 1000, data = Convert.ToBase64String(Data(p, next)) }),
                    };
                    try
                    {
                        using var answer = await http.SendAsync(request);
                        if (answer.IsSuccessStatusCode)
                        {
                            // The array needs no lock because a player's slot is written by that
                            // player's task alone while the commits run. The counter is shared
                            // between the tasks and so needs the interlocked add.
                            versions[p] = next;
                            Interlocked.Increment(ref acknowledged);
                        }
                    }
                    catch (HttpRequestException)
                    {
                        // The version stays as it was, since nobody knows whether the server
                        // stored this commit before it died. The next cycle accepts either
                        // outcome.
                        return;
                    }
                    catch (TaskCanceledException)
                    {
                        // HttpClient reports its ten-second timeout this way, and the commit is
                        // just as undecided as after a broken connection.
                        return;
                    }
                }
            })).ToList();

            await Task.Delay(TimeSpan.FromMilliseconds(250 + (cycle * 150)));
            server.Process.Kill();
            await server.Process.WaitForExitAsync();
            // The writers must be done before the next cycle reads the versions, and before the
            // client and the stop source they use are disposed.
            await Task.WhenAll(commits);
        }

        // Guards against a run that passes because hardly anything was written: six cycles need
        // more than 48 acknowledged commits, three need more than 24.
        Assert.True(acknowledged > cycles * Players, $"only {acknowledged} commits were acknowledged");
    }

    // 1 to 60 KB a copy, different for every player and version.
    private static byte[] Data(int player, long version)
    {
        var seed = SHA256.HashData(Encoding.ASCII.GetBytes($"{player}/{version}"));
        // The first hash byte sets the length: 0 gives 1,024 bytes, 100 gives 24,024 and 255 gives
        // 59,674. The 32 hash bytes are then repeated to fill it.
        var bytes = new byte[1024 + (seed[0] * 230)];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = seed[i % seed.Length];
        }

        // Version 0 stands for a player who has not saved yet, so the expected copy is empty, as
        // ReadAsync returns it.
        return version == 0 ? [] : bytes;
    }

    private static async Task<string> SignInAsync(HttpClient http, int player)
    {
        // Device and secret depend on the player number alone, so a sign-in after a restart leads
        // back to the same player and its saves.
        using var answer = await http.PostAsJsonAsync("/players/sign-in", new { deviceId = "kill-" + player, secret = "kill-secret-" + player + new string('-', 32) });
        answer.EnsureSuccessStatusCode();
        return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;
    }

    private static async Task<(long Version, byte[] Data)> ReadAsync(HttpClient http, string token)
    {
        using var meta = new HttpRequestMessage(HttpMethod.Get, "/saves/FS_SAVE") { Headers = { Authorization = new("Bearer", token) } };
        using var metaAnswer = await http.SendAsync(meta);
        var version = (await metaAnswer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetInt64();
        if (version == 0)
        {
            return (0, []);
        }

        using var data = new HttpRequestMessage(HttpMethod.Get, "/saves/FS_SAVE/data") { Headers = { Authorization = new("Bearer", token) } };
        using var dataAnswer = await http.SendAsync(data);
        return (version, await dataAnswer.Content.ReadAsByteArrayAsync());
    }

    private static async Task<Standalone> StandaloneAsync(string database)
    {
        var port = FreePort();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The zero limits keep rate limiting out of the way, as the writers send as fast as they
        // get answers.
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Zorbani.Server.dll"), "--urls", $"http://127.0.0.1:{port}", "--db", database,
                     "--limit-per-address", "0", "--limit-per-token", "0", "--sign-ins-per-address", "0", "--sign-ins-per-device", "0", "--new-players-per-address", "0"])
        {
            start.ArgumentList.Add(arg);
        }

        var server = new Standalone(Process.Start(start)!, $"http://127.0.0.1:{port}");
        // The output is read and thrown away. Redirected pipes that nobody reads would fill up and
        // block the server in the middle of a write to its log.
        server.Process.OutputDataReceived += (_, _) => { };
        server.Process.ErrorDataReceived += (_, _) => { };
        server.Process.BeginOutputReadLine();
        server.Process.BeginErrorReadLine();
        using var probe = new HttpClient { Timeout = TimeSpan.FromSeconds(1) };
        // A failed probe waits 50 ms, so a server that refuses connections gets at least 15
        // seconds to come up.
        for (var i = 0; i < 300; i++)
        {
            try
            {
                using var time = await probe.GetAsync(server.Url + "/time");
                if (time.IsSuccessStatusCode)
                {
                    return server;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                await Task.Delay(50);
            }
        }

        server.Dispose();
        throw new InvalidOperationException("The standalone server did not start.");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The listener is stopped before returning
        // so that the server can bind to that number.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private sealed record Standalone(Process Process, string Url) : IDisposable
    {
        public void Dispose()
        {
            // After a planned kill the process has already exited and just its handle is released.
            // When an assertion fails earlier, this ends the server and waits, so that it does not
            // go on using the database.
            if (!Process.HasExited)
            {
                Process.Kill();
                Process.WaitForExit();
            }

            Process.Dispose();
        }
    }
}
