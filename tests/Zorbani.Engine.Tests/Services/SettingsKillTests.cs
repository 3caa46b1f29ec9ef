/*
 * Proves that a settings write is on disk when the call returns, by letting a second process write
 * and then killing it. The test prepares a file, RunWriterAndKillIt starts the writer program on
 * the same path and waits for its report, and a new SettingsStore then reads what is left.
 * WriterDll and DotnetHost find the program and the host to run it with.
 */
using System.Diagnostics;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

/// <summary>A write survives the writing program being killed right after the call returned.</summary>
public sealed class SettingsKillTests : IDisposable
{
    private const string WriterName = "Zorbani.Engine.Tests.SettingsWriter";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("int", "BGM", "0")]
    [InlineData("float", "ACC", "3DCCCCCD")]
    [InlineData("text", "DATA_USER", "{\"userName\":\"행성 \\\"별\\\"\"}")]
    public void ValueWrittenByAKilledProcessIsKept(string kind, string key, string value)
    {
        var path = folder.File("settings.json");
        var before = new SettingsStore(path);
        // BGM starts at 1 and the writer sets it to 0. The later read also defaults to 1, so a
        // lost write and a lost entry both fail the test. OTHER shows that the writer keeps
        // entries it did not touch.
        before.SetInt("BGM", 1);
        before.SetString("OTHER", "kept");

        RunWriterAndKillIt(path, kind, key, value);

        var after = new SettingsStore(path);
        switch (kind)
        {
            case "int":
                Assert.Equal(0, after.GetInt(key, 1));
                break;
            case "float":
                // The bits are compared, so a value that was merely rounded to something near 0.1
                // would fail.
                Assert.Equal(0x3DCCCCCDu, BitConverter.SingleToUInt32Bits(after.GetFloat(key, 0f)));
                break;
            default:
                Assert.Equal(value, after.GetString(key, ""));
                break;
        }

        Assert.Equal("kept", after.GetString("OTHER", ""));
    }

    private static void RunWriterAndKillIt(string path, string kind, string key, string value)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // ArgumentList escapes each argument by itself, so the quotes and backslashes in the JSON
        // value reach the writer unchanged.
        foreach (var argument in new[] { WriterDll(), path, kind, key, value })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        try
        {
            var line = process.StandardOutput.ReadLineAsync();
            // The kill must come after the writer's report, or the test would prove nothing. The
            // time limit turns a silent writer into a failure instead of a hang.
            Assert.True(line.Wait(TimeSpan.FromSeconds(60)), "the writer never reported its write");
            Assert.Equal("written", line.Result);
        }
        finally
        {
            // Runs after a failed assertion too, so no writer outlives the test. Waiting for the
            // exit means the file is reopened only once the process is gone.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    // The writer is built beside this project (a ProjectReference orders the build) with the same configuration
    // and framework, so its output folder follows from this assembly's: tests/<project>/bin/<config>/<tfm>/.
    private static string WriterDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        // From the configuration folder, the three parents are bin, the project folder and tests.
        var testsFolder = configuration.Parent!.Parent!.Parent!;
        var dll = Path.Combine(testsFolder.FullName, WriterName, "bin", configuration.Name, output.Name, WriterName + ".dll");
        Assert.True(File.Exists(dll), "settings writer not built at " + dll);
        return dll;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        // The running process serves as host only if it is dotnet itself; otherwise the name is
        // left to the system's search path.
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
