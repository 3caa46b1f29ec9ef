using System.Diagnostics;
using System.Globalization;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// A range of fuzz cases in a child process (the game's statics allow one host at a time per process). The child
/// prints one line per case; a child that goes quiet for too long is killed and its case counted as hung.
/// </summary>
internal static class FuzzWorker
{
    public const string Command = "fuzz-saves-worker";
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(60);

    /// <summary>The child: <c>fuzz-saves-worker FIRST COUNT SEED</c>.</summary>
    public static int RunInChild(string[] args)
    {
        var first = int.Parse(args[0], CultureInfo.InvariantCulture);
        var count = int.Parse(args[1], CultureInfo.InvariantCulture);
        var seed = int.Parse(args[2], CultureInfo.InvariantCulture);
        var baseRecord = BaseRecord.Create();
        for (var i = first; i < first + count; i++)
        {
            var record = Mutations.Apply(baseRecord, FuzzSavesCommand.CaseRandom(seed, i));
            var (outcome, detail) = FuzzSavesCommand.RunOne(record);
            Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture) + " " + outcome + " " + detail.ReplaceLineEndings(" "));
            Console.Out.Flush();
        }

        return 0;
    }

    public static void RunChild(int first, int count, int seed, Tally tally)
    {
        var next = first;
        while (next < first + count)
        {
            next = RunFrom(next, first + count - next, seed, tally);
        }
    }

    // Returns the first case not yet done; a hung case is counted and skipped.
    private static int RunFrom(int first, int count, int seed, Tally tally)
    {
        using var process = new Process { StartInfo = SelfStart(Command, Text(first), Text(count), Text(seed)) };
        var next = first;
        var lastLine = Stopwatch.StartNew();
        var anyLine = false;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && Parse(line) is { } result)
            {
                tally.Add(result.Index, result.Outcome, result.Detail);
                Volatile.Write(ref next, result.Index + 1);
                lastLine.Restart();
                anyLine = true;
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        while (!process.WaitForExit(500))
        {
            if (lastLine.Elapsed > Quiet)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                var hung = Volatile.Read(ref next);
                tally.Add(hung, FuzzOutcome.Hung, "no answer for " + Quiet.TotalSeconds + " s");
                return hung + 1;
            }
        }

        process.WaitForExit();
        var done = Volatile.Read(ref next);
        if (!anyLine && process.ExitCode != 0)
        {
            throw new InvalidOperationException("A fuzz worker failed before its first case, with exit code " + process.ExitCode);
        }

        if (done < first + count)
        {
            // The child died on this case (a crash the process could not catch).
            tally.Add(done, FuzzOutcome.Threw, "the worker process ended with exit code " + process.ExitCode);
            return done + 1;
        }

        return done;
    }

    /// <summary>This tool again, as a child process with redirected output.</summary>
    public static ProcessStartInfo SelfStart(string command, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as "dotnet Zorbani.Tools.dll" (dotnet run) or as its own executable.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            info.ArgumentList.Add(typeof(FuzzWorker).Assembly.Location);
        }

        info.ArgumentList.Add(command);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return info;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static (int Index, FuzzOutcome Outcome, string Detail)? Parse(string line)
    {
        var parts = line.Split(' ', 3);
        return parts.Length >= 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) &&
            Enum.TryParse<FuzzOutcome>(parts[1], out var outcome)
            ? (index, outcome, parts.Length == 3 ? parts[2] : "")
            : null;
    }
}
