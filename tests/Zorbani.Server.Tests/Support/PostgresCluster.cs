using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;
using Zorbani.Testing.Parts;

namespace Zorbani.Server.Tests.Support;

/// <summary>
/// A PostgreSQL cluster of the tests' own in a temporary folder, on a free loopback port, stopped and removed at
/// the end. Uses the postgresql binaries on PATH or Debian's; the server refuses to run as root, so as root it runs as postgres.
/// </summary>
public sealed class PostgresCluster : IDisposable
{
    /// <summary>The PostgreSQL server programs, on PATH or in Debian's folder.</summary>
    public static readonly RequiredPart Part = new("PostgreSQL", () => FindBinaries() is null
        ? "PostgreSQL is not installed (no initdb and pg_ctl on PATH or in /usr/lib/postgresql/*/bin): install Debian's postgresql package; .ci/run does"
        : null);

    private readonly string? bin = FindBinaries();
    // As root the server runs as postgres, which may not reach root's own temporary folder.
    private readonly string folder = Path.Combine(
        Environment.UserName == "root" && Directory.Exists("/tmp") ? "/tmp" : Path.GetTempPath(), "zorbani-pg-" + Guid.NewGuid().ToString("N"));
    private readonly Lazy<string?> started;
    private int port;

    public PostgresCluster() => started = new Lazy<string?>(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A new empty database's connection string; fails saying why when no cluster can run here.</summary>
    public async Task<string> CreateDatabaseAsync()
    {
        if (started.Value is { } problem)
        {
            Assert.Fail(problem);
        }

        var name = "zorbani_" + Guid.NewGuid().ToString("N");
        await using (var admin = new NpgsqlConnection(ConnectionString("postgres")))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", admin);
            await create.ExecuteNonQueryAsync();
        }

        return ConnectionString(name);
    }

    /// <summary>Stops the cluster as an outage would; <see cref="Resume"/> starts it again on the same port.</summary>
    public void Stop()
    {
        NpgsqlConnection.ClearAllPools();
        Assert.Null(Run(Path.Combine(bin!, "pg_ctl"), "-D", DataFolder, "-m", "immediate", "-w", "stop"));
    }

    public void Resume() => Assert.Null(StartServer());

    public void Dispose()
    {
        if (started.IsValueCreated && started.Value is null)
        {
            NpgsqlConnection.ClearAllPools();
            Run(Path.Combine(bin!, "pg_ctl"), "-D", DataFolder, "-m", "fast", "-w", "stop");
        }

        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string DataFolder => Path.Combine(folder, "data");

    private string ConnectionString(string database) =>
        $"Host=127.0.0.1;Port={port};Username=postgres;Database={database};Timeout=30;Command Timeout=60";

    /// <summary>The folder holding initdb and pg_ctl: one on PATH, else Debian's newest /usr/lib/postgresql/N/bin.</summary>
    private static string? FindBinaries()
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var debian = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql")
                .OrderByDescending(d => int.TryParse(Path.GetFileName(d), out var v) ? v : 0)
                .Select(d => Path.Combine(d, "bin"))
            : [];
        return onPath.Concat(debian).FirstOrDefault(folder =>
            RequiredPart.FindProgram("initdb", folder) is not null && RequiredPart.FindProgram("pg_ctl", folder) is not null);
    }

    /// <summary>Null once the cluster runs, else what is missing.</summary>
    private string? Start()
    {
        if (bin is null)
        {
            return Part.Missing + (RequiredPart.RequireAll ? $" ({RequiredPart.RequireAllVariable}=1)" : "");
        }

        Directory.CreateDirectory(folder);
        if (Environment.UserName == "root")
        {
            Run("chown", "postgres:postgres", folder);
        }

        port = FreePort();
        var init = Run(Path.Combine(bin, "initdb"), "-D", DataFolder, "-U", "postgres", "-A", "trust", "-E", "UTF8", "--no-sync");
        if (init is not null)
        {
            return "initdb failed: " + init;
        }

        return StartServer();
    }

    private string? StartServer()
    {
        var options = $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200";
        return Run(Path.Combine(bin!, "pg_ctl"), "-D", DataFolder, "-o", options, "-l", Path.Combine(folder, "server.log"), "-w", "start") is { } failed
            ? "pg_ctl start failed: " + failed
            : null;
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }

    /// <summary>Runs a command (as postgres when this is root); null on success, else its output.</summary>
    private static string? Run(string file, params string[] args)
    {
        var asPostgres = Environment.UserName == "root" && file != "chown";
        var start = new ProcessStartInfo(asPostgres ? "runuser" : file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = "/",
        };
        if (asPostgres)
        {
            foreach (var arg in (string[])["-u", "postgres", "--", file])
            {
                start.ArgumentList.Add(arg);
            }
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            return "timed out";
        }

        return process.ExitCode == 0 ? null : output.Result + errors.Result;
    }
}
