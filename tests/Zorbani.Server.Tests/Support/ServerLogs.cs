/*
 * Collects a server's log output in memory so that tests can search it. Attach registers the
 * provider, each category gets a Writer, and all writers add to the one queue behind Lines, which
 * is concurrent because requests log from several threads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zorbani.Server.Tests.Support;

/// <summary>Every log line the server writes, as text with its structured values.</summary>
internal sealed class ServerLogs : ILoggerProvider
{
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    /// <summary>
    /// Trace is the lowest level, so the default minimum does not drop the finer lines.
    /// </summary>
    public void Attach(ILoggingBuilder logging) => logging.AddProvider(this).SetMinimumLevel(LogLevel.Trace);

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    /// <summary>
    /// Holds nothing to release, and the lines stay readable afterwards.
    /// </summary>
    public void Dispose()
    {
    }

    private sealed class Writer(ServerLogs owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // A template such as "Port {Port}" logged with 80 gives "Port=80 {OriginalFormat}=Port
            // {Port}", so a value can be found by its name too.
            var values = state is IEnumerable<KeyValuePair<string, object?>> pairs ? string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}")) : "";
            owner.lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} [{values}] {exception}");
        }
    }
}
