using System.Diagnostics;
using System.Runtime.InteropServices;
using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The linux-x64 package made by packaging/publish.sh, once per test run, into artifacts/test of the repository
/// (ignored by git; the next run overwrites it).
/// </summary>
public static class PublishedBuild
{
    private static readonly Lazy<string> Tarball = new(Publish);

    /// <summary>What it takes to make and start the package here.</summary>
    public static readonly RequiredPart Part = new("the Linux package", () => Missing);

    /// <summary>Why the package cannot be made here, or null when it can.</summary>
    public static string? Missing
    {
        get
        {
            if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
            {
                return "the Linux package is made and started on linux-x64 only";
            }

            foreach (var tool in new[] { "bash", "tar", "dotnet" })
            {
                if (RequiredPart.FindProgram(tool) is null)
                {
                    return $"packaging/publish.sh needs {tool} on PATH";
                }
            }

            return VirtualScreen.Missing;
        }
    }

    /// <summary>The path of zorbani-linux-x64.tar.gz.</summary>
    public static string Path => Tarball.Value;

    private static string Publish()
    {
        // Both restore the projects, with and without the runtime: one at a time, or one rewrites the other's assets
        // file mid-build (NETSDK1047).
        _ = GameExecutable.DllPath;
        var artifacts = System.IO.Path.Combine(Repository.Root, "artifacts", "test");
        var info = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Repository.Root,
        };
        info.ArgumentList.Add(System.IO.Path.Combine(Repository.Root, "packaging", "publish.sh"));
        info.ArgumentList.Add("linux-x64");
        info.Environment["ZORBANI_ARTIFACTS"] = artifacts;

        // The icon is drawn under a virtual screen of the script's own.
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        var tarball = System.IO.Path.Combine(artifacts, "zorbani-linux-x64.tar.gz");
        if (process.ExitCode != 0 || !File.Exists(tarball))
        {
            throw new InvalidOperationException($"packaging/publish.sh failed ({process.ExitCode}):\n{output.Result}\n{errors.Result}");
        }

        return tarball;
    }
}

/// <summary>A test of the published package: skipped, saying why, only where it cannot be made or started.</summary>
public sealed class PublishedFactAttribute() : PartFactAttribute(PublishedBuild.Part);
