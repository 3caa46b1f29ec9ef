using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Logging;

/// <summary>
/// The desktop's log: every line to the log file, only warnings and errors to the console (all of them with
/// ZORBANI_LOG_DEBUG=1); and the crash report for an error nothing caught.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    private readonly LogFile? file;
    private readonly TextWriter errors;
    private int crashed;

    private DesktopLog(string folder, LogFile? file, TextWriter errors)
    {
        Folder = folder;
        this.file = file;
        this.errors = errors;
        Log.SetSink(Sink);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>Where the log and the crash reports are written.</summary>
    public string Folder { get; }

    /// <summary>The log file, or null when it could not be opened.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Set once the window is open: a crash is then also told in a dialog.</summary>
    public bool WindowShown { get; set; }

    /// <summary>Routes the engine's log to the file in <paramref name="folder"/> and the short console.</summary>
    public static DesktopLog Start(string folder, TextWriter errors)
    {
        var file = LogFile.Open(folder, out var problem);
        var log = new DesktopLog(folder, file, errors);
        if (file is null)
        {
            Log.Warning($"No log file: {folder} cannot be written ({problem})");
        }

        return log;
    }

    public void Sink(LogEntry entry)
    {
        file?.Write(entry);
        if (entry.Level < LogLevel.Warning && !Log.ConsoleShowsDebug)
        {
            return;
        }

        try
        {
            Log.WriteToConsole(entry);
        }
        catch (IOException)
        {
            // The terminal went away (SIGHUP): the file has the line, and the quit goes on.
        }
    }

    /// <summary>Writes the crash report and tells the player where it is; once, whichever thread fails first.</summary>
    public void ReportCrash(Exception error)
    {
        if (Interlocked.Exchange(ref crashed, 1) != 0)
        {
            return;
        }

        file?.Write(new LogEntry(LogLevel.Error, "Unhandled error: " + error));
        var report = CrashReport.Write(Folder, error, TimeProvider.System.GetUtcNow(), file?.Path);
        var told = report is null
            ? $"zorbani: the game stopped on an error ({error.GetType().Name}: {error.Message}); no crash report could be written in {Folder}"
            : $"zorbani: the game stopped on an error; the crash report is {report}";
        errors.WriteLine(told);
        errors.Flush();
        if (WindowShown && report is not null)
        {
            CrashDialog.Show($"Zorbani stopped on an error.\n\nThe crash report is\n{report}");
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Log.SetSink(null);
        file?.Dispose();
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception error)
        {
            ReportCrash(error);
        }
    }
}
