/*
 * Pins which of two writers a log entry lands in and with what prefix: Info goes to output, bare;
 * Warning and Error go to errors, tagged; Debug goes to output, and only while
 * Log.ConsoleShowsDebug is set. Both tests go through Write, which hands Log.Write two
 * StringWriters in place of the console.
 */
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Tests.Logging;

public sealed class ConsoleLogTests
{
    [Theory]
    [InlineData(false, "", "")]
    [InlineData(true, "[debug] record\n", "")]
    public void DebugLinesReachTheConsoleOnlyWhenAsked(bool asked, string output, string errors)
    {
        var (written, failed) = Write(new LogEntry(LogLevel.Debug, "record"), asked);

        Assert.Equal((output, errors), (written, failed));
    }

    [Theory]
    [InlineData(LogLevel.Info, "line\n", "")]
    [InlineData(LogLevel.Warning, "", "[warning] line\n")]
    [InlineData(LogLevel.Error, "", "[error] line\n")]
    public void TheOtherLevelsAreWrittenWhateverTheDebugSwitch(LogLevel level, string output, string errors)
    {
        Assert.Equal((output, errors), Write(new LogEntry(level, "line"), false));
        Assert.Equal((output, errors), Write(new LogEntry(level, "line"), true));
    }

    private static (string Output, string Errors) Write(LogEntry entry, bool showDebug)
    {
        // The switch is static, so its old value goes back in finally, even when Log.Write throws.
        var kept = Log.ConsoleShowsDebug;
        // A fixed NewLine lets the expected \n match on Windows too, where the default is \r\n.
        using var output = new StringWriter { NewLine = "\n" };
        using var errors = new StringWriter { NewLine = "\n" };
        try
        {
            Log.ConsoleShowsDebug = showDebug;
            Log.Write(entry, output, errors);
        }
        finally
        {
            Log.ConsoleShowsDebug = kept;
        }

        return (output.ToString(), errors.ToString());
    }
}
