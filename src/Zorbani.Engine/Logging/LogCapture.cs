namespace Zorbani.Engine.Logging;

/// <summary>Collects log lines for tests: install with <c>Log.SetSink(capture.Add)</c>.</summary>
public sealed class LogCapture
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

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
}
