using System.Diagnostics.CodeAnalysis;

namespace Zorbani.Engine.Logging;

public enum LogLevel
{
    /// <summary>Detail for a maintainer looking into a problem (a whole save record); off on the console by default.</summary>
    Debug,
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
    /// <summary>Set to 1 to see the debug lines on the console too.</summary>
    public const string DebugVariable = "ZORBANI_LOG_DEBUG";

    private static Action<LogEntry> sink = WriteToConsole;

    /// <summary>Whether the console sink writes debug lines; from <see cref="DebugVariable"/> at start.</summary>
    public static bool ConsoleShowsDebug { get; set; } = Environment.GetEnvironmentVariable(DebugVariable) == "1";

    public static void Debug(string message) => sink(new LogEntry(LogLevel.Debug, message));

    public static void Info(string message) => sink(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => sink(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => sink(new LogEntry(LogLevel.Error, message));

    /// <summary>Routes every later line to <paramref name="target"/>; null restores the console.</summary>
    public static void SetSink(Action<LogEntry>? target) => sink = target ?? WriteToConsole;

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The log's own console sink is the one writer to the console")]
    public static void WriteToConsole(LogEntry entry) => Write(entry, Console.Out, Console.Error);

    internal static void Write(LogEntry entry, TextWriter output, TextWriter errors)
    {
        if (entry.Level == LogLevel.Debug && !ConsoleShowsDebug)
        {
            return;
        }

        var writer = entry.Level is LogLevel.Debug or LogLevel.Info ? output : errors;
        writer.WriteLine(entry.Level switch
        {
            LogLevel.Debug => "[debug] " + entry.Message,
            LogLevel.Warning => "[warning] " + entry.Message,
            LogLevel.Error => "[error] " + entry.Message,
            _ => entry.Message,
        });
    }
}
