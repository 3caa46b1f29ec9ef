using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>A game left running in a child process on a data folder, for tests that act on it from outside.</summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;

    private RunningGame(Process process, string dataFolder)
    {
        this.process = process;
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public static RunningGame Start(IReadOnlyDictionary<string, string> environment, string dataFolder, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { GameExecutable.DllPath, "--data-dir", dataFolder }.Concat(args))
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment.Remove("ZORBANI_DATA_DIR");
        foreach (var (key, value) in environment)
        {
            info.Environment[key] = value;
        }

        var process = Process.Start(info)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new RunningGame(process, dataFolder);
    }

    /// <summary>Waits until the game's log has a line ending in <paramref name="text"/> (a point it reports, "Ready: main ...").</summary>
    public void WaitForLog(string text)
    {
        var log = Path.Combine(DataFolder, "logs", "zorbani.log");
        var until = DateTime.UtcNow + StepTimeout;
        while (DateTime.UtcNow < until && !process.HasExited)
        {
            if (File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal))
            {
                return;
            }

            Thread.Sleep(100);
        }

        Assert.Fail($"The game never logged '{text}' (exited: {process.HasExited})");
    }

    public void Signal(string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, Id.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The exit code, or null when the game did not end within <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout) => process.WaitForExit(timeout) ? process.ExitCode : null;

    /// <summary>The save record's JSON as the game last stored it.</summary>
    public JsonObject StoredRecord()
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "settings.json")))!;
        return JsonNode.Parse(settings["entries"]!["DATA_USER"]!["text"]!.GetValue<string>())!.AsObject();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
