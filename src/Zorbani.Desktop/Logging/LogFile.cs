using System.Globalization;
using System.Text;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Logging;

/// <summary>
/// The game's log on disk: every line (debug ones too), stamped, flushed as written so a crash loses none. When a
/// line would take the file past <see cref="Cap"/> it becomes "zorbani.log.1" (the older ones moving up, the
/// oldest of <see cref="Kept"/> going) and a new file starts. Lines come from any thread.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "zorbani.log";
    public const long DefaultCap = 1024 * 1024;
    public const int DefaultKept = 3;

    private const string Stamp = "yyyy-MM-dd HH:mm:ss.fff";
    private const string Continued = "\n    ";

    private readonly Lock gate = new();
    private readonly TimeProvider time;
    private FileStream? stream;

    // The line being written, reused: logging allocates nothing of its own.
    private char[] chars = new char[256];
    private byte[] bytes = new byte[1024];

    private LogFile(string folder, long cap, int kept, TimeProvider time)
    {
        Folder = folder;
        Cap = cap;
        Kept = kept;
        this.time = time;
    }

    public string Folder { get; }

    public string Path => System.IO.Path.Combine(Folder, FileName);

    /// <summary>The most bytes one file holds.</summary>
    public long Cap { get; }

    /// <summary>Older files kept beside the current one.</summary>
    public int Kept { get; }

    /// <summary>The log in <paramref name="folder"/>, created if need be; null (with the reason) when it cannot be written.</summary>
    public static LogFile? Open(string folder, out string? problem, long cap = DefaultCap, int kept = DefaultKept, TimeProvider? time = null)
    {
        var log = new LogFile(folder, cap, kept, time ?? TimeProvider.System);
        try
        {
            Directory.CreateDirectory(folder);
            log.stream = log.OpenCurrent();
            problem = null;
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The file name of the <paramref name="age"/>-th older file (0 is the current one).</summary>
    public static string FileNameAt(int age) => age == 0 ? FileName : FileName + "." + age.ToString(CultureInfo.InvariantCulture);

    public void Write(LogEntry entry)
    {
        var at = time.GetUtcNow();
        lock (gate)
        {
            if (stream is null)
            {
                return;
            }

            var line = Encode(at, entry);
            try
            {
                if (stream.Length > 0 && stream.Length + line.Length > Cap)
                {
                    stream.Dispose();
                    stream = null;
                    Rotate();
                    stream = OpenCurrent();
                }

                stream.Write(line);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk or a folder taken away: the console still has the warnings.
                stream?.Dispose();
                stream = null;
                Log.WriteToConsole(new LogEntry(LogLevel.Warning, $"The log file {Path} stopped ({e.Message})"));
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    // "2027-01-05 12:00:00.000Z [info] message\n", the lines of a message of several indented under its first.
    private ReadOnlySpan<byte> Encode(DateTimeOffset at, LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Debug => "debug",
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        var message = entry.Message;
        var most = Stamp.Length + level.Length + (message.Length * Continued.Length) + 8;
        if (chars.Length < most)
        {
            chars = new char[most];
        }

        at.UtcDateTime.TryFormat(chars, out var n, Stamp, CultureInfo.InvariantCulture);
        Append("Z [", ref n);
        Append(level, ref n);
        Append("] ", ref n);
        for (var i = 0; i < message.Length; i++)
        {
            var c = message[i];
            if (c == '\r' && i + 1 < message.Length && message[i + 1] == '\n')
            {
                continue;
            }

            if (c is '\r' or '\n')
            {
                Append(Continued, ref n);
            }
            else
            {
                chars[n++] = c;
            }
        }

        chars[n++] = '\n';
        var size = Encoding.UTF8.GetMaxByteCount(n);
        if (bytes.Length < size)
        {
            bytes = new byte[size];
        }

        return bytes.AsSpan(0, Encoding.UTF8.GetBytes(chars.AsSpan(0, n), bytes));
    }

    private void Append(ReadOnlySpan<char> text, ref int at)
    {
        text.CopyTo(chars.AsSpan(at));
        at += text.Length;
    }

    private FileStream OpenCurrent()
    {
        var opened = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        if (opened.Length < Cap)
        {
            return opened;
        }

        // A full file from the last run starts this run's file afresh.
        opened.Dispose();
        Rotate();
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private void Rotate()
    {
        var oldest = System.IO.Path.Combine(Folder, FileNameAt(Kept));
        File.Delete(oldest);
        for (var age = Kept - 1; age >= 0; age--)
        {
            var from = System.IO.Path.Combine(Folder, FileNameAt(age));
            if (File.Exists(from))
            {
                File.Move(from, System.IO.Path.Combine(Folder, FileNameAt(age + 1)));
            }
        }
    }
}
