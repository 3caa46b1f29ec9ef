using System.Diagnostics;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The real executable, built once per test run from src/Zorbani.Desktop in this build's configuration and run
/// as "dotnet Zorbani.Desktop.dll" in a child process: a native window must never open inside the test host.
/// </summary>
public static class GameExecutable
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    private static readonly Lazy<string> Built = new(Build);

    /// <summary>The folder holding Zorbani.slnx.</summary>
    public static string RepositoryRoot => Repository.Root;

    public static string DllPath => Built.Value;

    /// <summary>Runs the game with <paramref name="args"/> on the screen's environment; killed after <paramref name="timeout"/>.</summary>
    public static GameRun Run(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(DllPath);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // The run must see only what the test gives it: no font or data folder from the caller's shell.
        info.Environment.Remove("ZORBANI_FONT");
        info.Environment.Remove("ZORBANI_DATA_DIR");
        foreach (var (key, value) in environment)
        {
            info.Environment[key] = value;
        }

        var run = Execute(info, timeout);
        return LogFolder(args) is { } logs && File.Exists(Path.Combine(logs, "zorbani.log"))
            ? run with { Log = File.ReadAllText(Path.Combine(logs, "zorbani.log")) }
            : run;
    }

    /// <summary>Where a run on the data folder in <paramref name="args"/> writes its log (a folder of its own keeps it inside).</summary>
    public static string? LogFolder(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Count)
            {
                return Path.Combine(args[i + 1], "logs");
            }

            if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal))
            {
                return Path.Combine(args[i]["--data-dir=".Length..], "logs");
            }
        }

        return null;
    }

    private static GameRun Execute(ProcessStartInfo info, TimeSpan timeout)
    {
        using var process = new Process { StartInfo = info };
        var output = new System.Text.StringBuilder();
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var finished = process.WaitForExit(timeout);
        if (!finished)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        lock (output)
        {
            lock (errors)
            {
                return new GameRun(finished ? process.ExitCode : -1, !finished, output.ToString(), errors.ToString());
            }
        }
    }

    private static void Append(System.Text.StringBuilder to, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (to)
        {
            to.AppendLine(line);
        }
    }

    private static string Build()
    {
        var project = Path.Combine(RepositoryRoot, "src", "Zorbani.Desktop", "Zorbani.Desktop.csproj");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = RepositoryRoot,
        };
        foreach (var arg in new[] { "build", project, "-c", Configuration, "--nologo", "-v", "q" })
        {
            info.ArgumentList.Add(arg);
        }

        var run = Execute(info, TimeSpan.FromMinutes(5));
        var dll = Path.Combine(RepositoryRoot, "src", "Zorbani.Desktop", "bin", Configuration, "net10.0", "Zorbani.Desktop.dll");
        if (run.ExitCode != 0 || !File.Exists(dll))
        {
            throw new InvalidOperationException($"Building the executable failed ({run.ExitCode}):\n{run.Output}\n{run.Errors}");
        }

        return dll;
    }
}

/// <summary>How one run of the game ended, with everything it printed and its log file (the console has only warnings).</summary>
public sealed record GameRun(int ExitCode, bool TimedOut, string Output, string Errors)
{
    /// <summary>The run's log file, every line stamped; empty when it wrote none.</summary>
    public string Log { get; init; } = "";

    public override string ToString() => $"exit {ExitCode}{(TimedOut ? " (timed out)" : "")}\n--- stdout\n{Output}\n--- stderr\n{Errors}\n--- log\n{Log}";
}
