/*
 * Tests the command line at two levels. Most cases call CommandLine.Parse directly and look at the
 * options, exit code and text it returns. The last test starts the built server as a child process
 * in an empty temporary folder, to see that help and bad options end the process with the right
 * code and leave no file behind.
 */
using System.Diagnostics;

namespace Zorbani.Server.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// 99999999999 is a whole number but does not fit in 32 bits, so it is refused like text. In
    /// the case of --urls followed by --db, the next option must not be swallowed as the value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--limit-per-address", "abc" }, "--limit-per-address must be a whole number")]
    [InlineData(new[] { "--limit-per-adress", "5" }, "unknown option --limit-per-adress")]
    [InlineData(new[] { "--max-connections", "-1" }, "--max-connections must be a whole number")]
    [InlineData(new[] { "--board-cache-rows", "99999999999" }, "--board-cache-rows must be a whole number")]
    [InlineData(new[] { "--db" }, "--db needs a value")]
    [InlineData(new[] { "--urls", "--db", "x" }, "--urls needs a value")]
    [InlineData(new[] { "serve" }, "unexpected argument \"serve\"")]
    public void AnUnknownOrBadOptionExits2WithAMessage(string[] args, string message)
    {
        var command = CommandLine.Parse(args);

        Assert.Null(command.Options);
        Assert.Equal(2, command.ExitCode);
        Assert.Contains(message, command.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheKnownOptionsSetTheirLimits()
    {
        // Covers both spellings, --name=value and --name value.
        var command = CommandLine.Parse(["--urls=http://127.0.0.1:9", "--db", "x.db", "--limit-per-address", "0", "--max-connections", "50",
            "--sign-ins-per-address", "7"]);

        var options = Assert.IsType<GameServerOptions>(command.Options);
        Assert.Equal(("http://127.0.0.1:9", "x.db"), (options.Urls, options.Database));
        // PerToken is not given above, so 300 is its default; the others come from the arguments.
        Assert.Equal((0, 300, 50, 7), (options.Limits.PerAddress, options.Limits.PerToken, options.Limits.MaxConnections, options.Limits.SignInsPerAddress));
    }

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--limit-per-address", "abc")]
    [InlineData(2, "--bogus")]
    public async Task TheCommandPrintsAndExitsWithoutStartingOrCreatingADatabase(int exit, params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("zorbani-command-");
        try
        {
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder.FullName, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorbani.Server.dll"));
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            // Both streams are read while the process runs; if one pipe filled up unread, the
            // child would block and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            finally
            {
                // Reached with the process still alive when the 30 s wait is cancelled; the child
                // must not outlive the test.
                if (!process.HasExited)
                {
                    process.Kill();
                }
            }

            Assert.Equal(exit, process.ExitCode);
            // Help is expected on standard output, but the message for a bad option on standard
            // error.
            Assert.Contains(exit == 0 ? "Usage: zorbani-server" : "--help lists the options", exit == 0 ? await output : await errors, StringComparison.Ordinal);
            // The child ran with this folder as its working directory, so a database created at a
            // relative path would show up here.
            Assert.Empty(folder.GetFileSystemInfos());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
