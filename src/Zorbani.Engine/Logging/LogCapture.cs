namespace Zorbani.Engine.Logging;

/// <summary>
/// Collects log lines for tests: pass <see cref="Add"/> as a host's log sink, or <see cref="Install"/> it for code
/// that logs without a host. Disposing gives the log back to the console.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>A capture that receives every log line until it is disposed.</summary>
    public static LogCapture Install()
    {
        var capture = new LogCapture();
        Log.SetSink(capture.Add);
        return capture;
    }

    public void Add(LogEntry entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    public bool Contains(string message, LogLevel? level = null)
    {
        foreach (var e in entries)
        {
            if (e.Message == message && (level is null || e.Level == level))
            {
                return true;
            }
        }

        return false;
    }

    public int Count(LogLevel level)
    {
        var n = 0;
        foreach (var e in entries)
        {
            if (e.Level == level)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The messages, in order.</summary>
    public List<string> Messages()
    {
        var lines = new List<string>(entries.Count);
        foreach (var e in entries)
        {
            lines.Add(e.Message);
        }

        return lines;
    }

    public void Dispose() => Log.SetSink(null);
}
