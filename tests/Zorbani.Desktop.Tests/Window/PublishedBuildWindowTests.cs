/*
 * Unpacks the built Linux archive into a temporary folder, checks what it ships and leaves out,
 * then runs the game from there and judges its title picture. The test goes from the files on disk
 * to the notices, runtime settings and icons, and starts the game last, so a packaging mistake is
 * reported before a failed start. Run handles the short tar step and asserts its exit code itself,
 * while Start returns the game's exit code and output for the test to judge.
 */
using System.Diagnostics;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The package as a player gets it: unpacked into an empty folder and started without .NET, it reaches the title.</summary>
public sealed class PublishedBuildWindowTests : WindowTest
{
    private static readonly Box ButtonArea = new(150, 990, 420, 160);

    /// <summary>
    /// Kept besides being passed to the base class, because Start copies the screen's environment
    /// into the game's process.
    /// </summary>
    private readonly VirtualScreen screen;

    public PublishedBuildWindowTests(VirtualScreen screen)
        : base(screen) => this.screen = screen;

    [PublishedFact]
    public void TheUnpackedLinuxPackageStartsWithoutDotnetAndShowsTheTitle()
    {
        using var clean = new TempFolder("zorbani-installed");
        // The first read of PublishedBuild.Path in a test run builds the package; later reads
        // reuse the same archive.
        Run("tar", ["-xzf", PublishedBuild.Path, "-C", clean.Path]);
        var folder = clean.File("zorbani");
        string[] shipped =
        [
            "Zorbani.Desktop", "zorbani.desktop", "install.sh", "uninstall.sh", "README.txt", "LICENSE", "THIRD-PARTY-NOTICES.txt",
            "fonts/NanumGothic.ttf", "fonts/NanumGothicBold.ttf", "fonts/OFL.txt", "Zorbani.Server.dll", "libe_sqlite3.so",
        ];
        foreach (var file in shipped)
        {
            Assert.True(File.Exists(Path.Combine(folder, file)), $"The package has no {file}");
        }

        // The game alone: no standalone server program, PostgreSQL driver, debugger or crash-dump tools.
        foreach (var file in new[] { "Zorbani.Server", "Zorbani.Server.runtimeconfig.json", "Npgsql.dll", "createdump", "libmscordaccore.so", "libmscordbi.so" })
        {
            Assert.False(File.Exists(Path.Combine(folder, file)), $"The package ships {file}");
        }

        var notices = File.ReadAllText(Path.Combine(folder, "THIRD-PARTY-NOTICES.txt"));
        foreach (var package in new[] { "Raylib-cs", "SQLitePCLRaw", "Microsoft.Data.Sqlite", "Tmds.DBus.Protocol", "Nanum Gothic", "microsoft.netcore.app.runtime" })
        {
            Assert.Contains(package, notices, StringComparison.Ordinal);
        }

        // Matched as raw text, so the spacing after the colon counts as well as the value.
        Assert.Contains("\"System.Globalization.Invariant\": true", File.ReadAllText(Path.Combine(folder, "Zorbani.Desktop.runtimeconfig.json")), StringComparison.Ordinal);
        foreach (var size in Engine.Raylib.Pictures.IconImages.Sizes)
        {
            var icon = PngImage.Load(Path.Combine(folder, "icons", $"{size}x{size}", "zorbani.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // Counts pixels more than half opaque, which rules out both an empty picture and a
            // fully filled square: at size 16, 103 to 243 of the 256 pixels pass.
            Assert.InRange(Pixels.Share(icon, new Box(0, 0, size, size), static p => p.A > 128), 0.4, 0.95);
        }

        var shot = clean.File("title.png");
        var run = Start(Path.Combine(folder, "Zorbani.Desktop"), "--data-dir", clean.File("data"), "--window", "720x1280", "--screenshot", shot, "--after", "title+1s");

        Assert.True(run.ExitCode == 0 && File.Exists(shot), "The published game did not reach its screenshot: " + run);
        var title = PngImage.Load(shot);
        Assert.InRange(Pixels.Count(title, new Box(150, 180, 420, 140), Palette.IsTitleGold), 1500, 40_000);
        Assert.NotNull(Pixels.Bounds(title, ButtonArea, Palette.IsStartOrange));
    }

    private static void Run(string program, string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    // No dotnet on PATH and no .NET variables: the package carries its own runtime.
    private GameRun Start(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // ToList copies the matching keys first, so the loop does not remove entries from the
        // collection it is walking.
        foreach (var key in info.Environment.Keys.Where(static k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
        {
            info.Environment.Remove(key);
        }

        info.Environment["PATH"] = "/usr/bin:/bin";
        info.Environment.Remove("ZORBANI_FONT");
        info.Environment.Remove("ZORBANI_DATA_DIR");
        // Applied last, so a value from the virtual screen wins over the inherited one and over
        // the PATH set above.
        foreach (var (key, value) in screen.Environment)
        {
            info.Environment[key] = value;
        }

        using var process = Process.Start(info)!;
        // Both streams are drained while the game runs; otherwise a full pipe would block it and
        // the wait would last until the time limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var finished = process.WaitForExit(TimeSpan.FromSeconds(120));
        if (!finished)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        // A run stopped at 120 seconds reports -1, so the caller's check for exit code 0 fails
        // even if the screenshot was written.
        return new GameRun(finished ? process.ExitCode : -1, !finished, output.Result, errors.Result);
    }
}
