using System.Diagnostics.CodeAnalysis;

namespace Zorbani.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's diagnostic log. It is static, like the log of the usual component engines, because plain
/// objects without a scene log too; the sink is replaced whenever a host is created.
/// </summary>
public static class Log
{
    private static Action<LogEntry> sink = WriteToConsole;

    public static void Info(string message) => sink(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => sink(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => sink(new LogEntry(LogLevel.Error, message));

    /// <summary>Routes every later line to <paramref name="target"/>; null restores the console.</summary>
    public static void SetSink(Action<LogEntry>? target) => sink = target ?? WriteToConsole;

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The log's own console sink is the one writer to the console")]
    public static void WriteToConsole(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.Level switch
        {
            LogLevel.Warning => "[warning] " + entry.Message,
            LogLevel.Error => "[error] " + entry.Message,
            _ => entry.Message,
        });
    }
}
