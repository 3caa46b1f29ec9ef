using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Zorbani.Desktop.Logging;

/// <summary>
/// What a maintainer needs after the game stopped on an error: the version, the machine, the error with its stack,
/// and the log's last lines, in a file of its own beside the log.
/// </summary>
internal static class CrashReport
{
    public const string FilePrefix = "crash-";
    public const int LogTailLines = 200;

    /// <summary>Writes the report into <paramref name="folder"/>; its path, or null when it cannot be written.</summary>
    public static string? Write(string folder, Exception error, DateTimeOffset at, string? logPath)
    {
        var stamp = at.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            var text = Compose(error, at, logPath);
            for (var n = 0; n < 100; n++)
            {
                var name = n == 0 ? $"{FilePrefix}{stamp}.txt" : string.Create(CultureInfo.InvariantCulture, $"{FilePrefix}{stamp}-{n}.txt");
                var path = Path.Combine(folder, name);
                try
                {
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(Encoding.UTF8.GetBytes(text));
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // Two crashes in one second: the next name.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return null;
    }

    internal static string Compose(Exception error, DateTimeOffset at, string? logPath)
    {
        var text = new StringBuilder()
            .AppendLine("Zorbani stopped on an error.")
            .AppendLine(CultureInfo.InvariantCulture, $"Version: {GameVersion.Text}")
            .AppendLine(CultureInfo.InvariantCulture, $"Time: {at.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z")
            .AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}")
            .AppendLine()
            .AppendLine(error.ToString());
        if (logPath is not null && LastLines(logPath) is { Count: > 0 } lines)
        {
            text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"The last lines of {logPath}:");
            foreach (var line in lines)
            {
                text.AppendLine(line);
            }
        }

        return text.ToString();
    }

    private static List<string> LastLines(string path)
    {
        var lines = new List<string>();
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                lines.Add(line);
                if (lines.Count > LogTailLines)
                {
                    lines.RemoveAt(0);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The report stands without them.
        }

        return lines;
    }
}
