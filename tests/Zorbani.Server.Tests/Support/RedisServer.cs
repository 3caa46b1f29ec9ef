using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Zorbani.Testing.Parts;

namespace Zorbani.Server.Tests.Support;

/// <summary>
/// A redis-server of the tests' own (Debian's redis-server) on a free loopback port, without persistence, stopped
/// at the end. Each test keeps its keys apart by using a database of its own (the keys name the database).
/// </summary>
public sealed class RedisServer : IDisposable
{
    /// <summary>redis-server on PATH; missing, the Redis cases are skipped, or fail under ZORBANI_REQUIRE_ALL=1 (CI).</summary>
    public static readonly RequiredPart Part = RequiredPart.Program(
        "redis-server", "redis-server is not installed (apt-get install redis-server; .ci/run does); the shared-board cases start one of their own");

    private readonly Lazy<string?> started;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorbani-redis-" + Guid.NewGuid().ToString("N"));
    private Process? process;
    private int port;

    public RedisServer() => started = new Lazy<string?>(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The configuration a server connects with; fails saying why when no redis-server can run here.</summary>
    public string Configuration
    {
        get
        {
            if (started.Value is { } problem)
            {
                Assert.Fail(problem);
            }

            return $"127.0.0.1:{port}";
        }
    }

    /// <summary>Runs one command with redis-cli-like simplicity over the wire: inline command, first reply line.</summary>
    public async Task<string> CommandAsync(string command)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, port);
        var stream = client.GetStream();
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(command + "\r\n"));
        using var reader = new StreamReader(stream);
        return await reader.ReadLineAsync() ?? "";
    }

    public void Dispose()
    {
        if (process is { HasExited: false })
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string? Start()
    {
        if (RequiredPart.FindProgram("redis-server") is not { } binary)
        {
            return Part.Missing + (RequiredPart.RequireAll ? $" ({RequiredPart.RequireAllVariable}=1)" : "");
        }

        Directory.CreateDirectory(folder);
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var start = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var arg in (string[])["--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1",
                     "--save", "", "--appendonly", "no", "--dir", folder])
        {
            start.ArgumentList.Add(arg);
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        for (var i = 0; i < 100; i++)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return null;
            }
            catch (SocketException)
            {
                if (process.HasExited)
                {
                    return "redis-server exited at start with " + process.ExitCode;
                }

                Thread.Sleep(50);
            }
        }

        return "redis-server did not listen within 5 s";
    }
}

/// <summary>A fact that needs Redis: skipped, saying why, where redis-server is missing and not required.</summary>
public sealed class RedisFactAttribute() : PartFactAttribute(RedisServer.Part);

/// <summary>A theory whose cases need Redis; see <see cref="RedisFactAttribute"/>.</summary>
public sealed class RedisTheoryAttribute() : PartTheoryAttribute(RedisServer.Part);
