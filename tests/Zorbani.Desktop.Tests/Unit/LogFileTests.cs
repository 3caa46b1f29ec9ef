/*
 * Exercises logging to real files in a temporary folder, at three levels. LogFile is opened
 * directly to check rotation, format and allocation; CrashReport is written from an exception and
 * the log's tail; DesktopLog joins the two behind the static Log. The log is disposed before its
 * files are read back, and a fixed clock is passed where the stamp or size matters.
 */
using Zorbani.Desktop.Logging;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The log file stays under its cap, keeping a few older files, and a crash leaves a report beside it.</summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// Fixes the stamps in the log lines and the names of the crash reports.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2027, 1, 5, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder folder = new("zorbani-log-file");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ALineThatWouldPassTheCapStartsANewFileAndTheOldestGoes()
    {
        using (var log = LogFile.Open(folder.Path, out _, cap: 200, kept: 2, time: new FixedTime(Noon))!)
        {
            // Each line is 65 bytes with its stamp: three fit in 200.
            for (var i = 0; i < 10; i++)
            {
                log.Write(new LogEntry(LogLevel.Info, "line " + i + new string('.', 26)));
            }
        }

        var files = Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["zorbani.log", "zorbani.log.1", "zorbani.log.2"], files.AsSpan());
        foreach (var file in files)
        {
            Assert.InRange(new FileInfo(folder.File(file)).Length, 1, 200);
        }

        // Newest last; the first three lines went with the oldest file.
        Assert.StartsWith("2027-01-05 12:00:00.000Z [info] line 9", File.ReadAllLines(folder.File("zorbani.log"))[^1], StringComparison.Ordinal);
        Assert.StartsWith("2027-01-05 12:00:00.000Z [info] line 3", File.ReadAllLines(folder.File("zorbani.log.2"))[0], StringComparison.Ordinal);
    }

    [Fact]
    public void WritingALineAllocatesNothing()
    {
        using var log = LogFile.Open(folder.Path, out _)!;
        var entry = new LogEntry(LogLevel.Info, "Ready: main (frame 32, 0.80 s)");
        // The first write happens before counting, so one-time costs of starting up are not
        // measured. The entry is also built beforehand, leaving only the write itself.
        log.Write(entry);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            log.Write(entry);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFullFileFromTheLastRunIsSetAsideAtTheStart()
    {
        // At 300 bytes the old file is already over the cap of 200. It must be moved whole to .1,
        // neither cut nor appended to.
        File.WriteAllText(folder.File("zorbani.log"), new string('x', 300));

        using (var log = LogFile.Open(folder.Path, out _, cap: 200, kept: 2)!)
        {
            log.Write(new LogEntry(LogLevel.Warning, "first of this run"));
        }

        Assert.Equal(300, new FileInfo(folder.File("zorbani.log.1")).Length);
        Assert.Contains("[warning] first of this run", File.ReadAllText(folder.File("zorbani.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnwritableFolderGivesNoLogAndTheReason()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the user running the tests has.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        Assert.Null(LogFile.Open(Path.Combine(blocker, "logs"), out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void AMessageOfSeveralLinesStaysOneEntryAndTextIsUtf8()
    {
        using (var log = LogFile.Open(folder.Path, out _, time: new FixedTime(Noon))!)
        {
            // "\r\n" counts as one break and a lone "\r" as another. Each becomes a newline and
            // four spaces, so continuation lines differ from new entries, which start with a
            // stamp.
            log.Write(new LogEntry(LogLevel.Debug, "record:\r\n{\"a\":1}\rend"));
            // The long line shows that a message of over 600 characters is written whole.
            log.Write(new LogEntry(LogLevel.Error, "건물 " + new string('x', 600)));
        }

        Assert.Equal(
            "2027-01-05 12:00:00.000Z [debug] record:\n    {\"a\":1}\n    end\n" + "2027-01-05 12:00:00.000Z [error] 건물 " + new string('x', 600) + "\n",
            File.ReadAllText(folder.File(LogFile.FileName)));
    }

    [Fact]
    public void ACrashReportHoldsTheErrorAndTheLogsLastLines()
    {
        using (var log = LogFile.Open(folder.Path, out _)!)
        {
            // Writes 50 lines more than a report keeps. The tail must therefore begin at step 50
            // and end at step LogTailLines + 49, with step 49 left out.
            for (var i = 0; i < CrashReport.LogTailLines + 50; i++)
            {
                log.Write(new LogEntry(LogLevel.Info, "step " + i));
            }
        }

        var error = Thrown(new InvalidOperationException("the planet has no surface"));
        var first = CrashReport.Write(folder.Path, error, Noon, folder.File(LogFile.FileName));
        // The same second would give the same file name, so this report gets "-1" instead of
        // replacing the first. A null log path is allowed and still gives a report.
        var second = CrashReport.Write(folder.Path, error, Noon, null);

        Assert.Equal(folder.File("crash-20270105-120000.txt"), first);
        Assert.Equal(folder.File("crash-20270105-120000-1.txt"), second);
        var report = File.ReadAllText(first!);
        Assert.StartsWith("Zorbani stopped on an error.", report, StringComparison.Ordinal);
        Assert.Contains("Version: " + GameVersion.Text, report, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: the planet has no surface", report, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrown), report, StringComparison.Ordinal);
        Assert.Contains("[info] step " + (CrashReport.LogTailLines + 49), report, StringComparison.Ordinal);
        Assert.DoesNotContain("[info] step 49\n", report, StringComparison.Ordinal);
        Assert.Contains("[info] step 50\n", report.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void ACrashIsToldOnStderrWithTheReportsPath()
    {
        var errors = new StringWriter();
        using (var log = DesktopLog.Start(folder.Path, errors))
        {
            Log.Info("before the error");
            log.ReportCrash(Thrown(new FormatException("bad number")));
            // Only the first crash counts: there must be one report file and one line on stderr
            // after both calls.
            log.ReportCrash(Thrown(new FormatException("a second one is not reported")));
        }

        var report = Assert.Single(Directory.GetFiles(folder.Path, CrashReport.FilePrefix + "*"));
        Assert.Equal($"zorbani: the game stopped on an error; the crash report is {report}", errors.ToString().Trim());
        Assert.Contains("before the error", File.ReadAllText(report), StringComparison.Ordinal);
        Assert.Contains("[error] Unhandled error: System.FormatException: bad number", File.ReadAllText(folder.File(LogFile.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// An exception gets its stack trace only when thrown, so it is thrown and caught here. The
    /// crash report test looks for this method's name in that trace.
    /// </summary>
    private static Exception Thrown(Exception error)
    {
        try
        {
            throw error;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <summary>
    /// A constant clock keeps every stamp the same, which makes whole lines comparable as text.
    /// </summary>
    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
