using System.Diagnostics;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>Asks fontconfig's fc-match for the best font of a pattern.</summary>
public static class FontConfig
{
    private const string Format = "%{file}\n%{family[0]}\n%{lang}";

    public sealed record Result(string File, string Family, bool SupportsKorean);

    /// <summary>The match for <paramref name="pattern"/>, or null when fc-match is missing or fails.</summary>
    public static Result? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(Format);
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? Parse(output) : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Reads the three lines of <see cref="Format"/>: file, family, languages separated by '|'.</summary>
    public static Result? Parse(string output)
    {
        var lines = output.Split('\n');
        if (lines.Length < 3 || string.IsNullOrWhiteSpace(lines[0]))
        {
            return null;
        }

        var korean = lines[2].Split('|', StringSplitOptions.TrimEntries).Contains("ko");
        return new Result(lines[0].Trim(), lines[1].Trim(), korean);
    }
}
