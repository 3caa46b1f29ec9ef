using System.Diagnostics;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The game running in the background while a test acts on its window from outside (real X input): its output is
/// watched line by line, and the run is killed when the test is done with it.
/// </summary>
public sealed class LiveRun : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];

    private LiveRun(Process process) => this.process = process;

    public static LiveRun Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(GameExecutable.DllPath);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment.Remove("ZORBANI_FONT");
        info.Environment.Remove("ZORBANI_DATA_DIR");
        foreach (var (key, value) in environment)
        {
            info.Environment[key] = value;
        }

        // The console shows only warnings unless asked for every line; the ready points are watched there.
        info.Environment["ZORBANI_LOG_DEBUG"] = "1";
        var run = new LiveRun(new Process { StartInfo = info });
        run.process.OutputDataReceived += (_, e) => run.Add(e.Data);
        run.process.ErrorDataReceived += (_, e) => run.Add(e.Data);
        run.process.Start();
        run.process.BeginOutputReadLine();
        run.process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Everything printed so far.</summary>
    public string Output
    {
        get
        {
            lock (lines)
            {
                return string.Join('\n', lines);
            }
        }
    }

    /// <summary>Waits until a line containing <paramref name="text"/> is printed; false when the time runs out or the run ends first.</summary>
    public bool WaitFor(string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (lines)
        {
            while (!lines.Exists(l => l.Contains(text, StringComparison.Ordinal)))
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || process.HasExited)
                {
                    return false;
                }

                Monitor.Wait(lines, TimeSpan.FromMilliseconds(Math.Min(200, left.TotalMilliseconds)));
            }
        }

        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }
}
