/*
 * Checks the command line's "--name=value" form, the version request and the names shown to the
 * user. Most tests feed arguments to CommandLine.Parse and inspect the result; the version test
 * also runs DesktopApp with string writers to see the printed line. ProgramName and
 * GameVersion.Describe are tested directly as plain text functions.
 */
namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The "--name=value" spelling, --version, and the program the usage line names.</summary>
public sealed class CommandLineFormsTests
{
    [Fact]
    public void TheEqualsFormReadsAsTheSpacedOne()
    {
        // Only the first '=' separates name from value, so the folder here is "/tmp/a=b". The last
        // option keeps the spaced form to show that both can be mixed.
        var joined = CommandLine.Parse(["--data-dir=/tmp/a=b", "--window=540x960", "--click=360,1070@title", "--auto-start", "--after=2", "--screenshot", "s.png"]);
        var spaced = CommandLine.Parse(["--data-dir", "/tmp/a=b", "--window", "540x960", "--click", "360,1070@title", "--auto-start", "--after", "2", "--screenshot", "s.png"]);

        Assert.Null(joined.Error);
        // The actions are taken out here and compared on the next line, because record equality
        // does not compare lists element by element.
        Assert.Equal(spaced.Options! with { Actions = [] }, joined.Options! with { Actions = [] });
        Assert.Equal(spaced.Options!.Actions, joined.Options!.Actions);
    }

    [Theory]
    [InlineData("--auto-start takes no value", "--auto-start=yes")]
    [InlineData("--data-dir needs a value", "--data-dir=")]
    [InlineData("--data-dir is given more than once", "--data-dir=a", "--data-dir", "b")]
    [InlineData("unknown option '--bogus=1'", "--bogus=1")]
    [InlineData("--window 'big' is not WIDTHxHEIGHT", "--window=big")]
    public void TheEqualsFormHasTheSameMistakes(string expected, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        Assert.StartsWith(expected, result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void VersionIsAskedForBesideAnythingElseAndPrintsOneLine()
    {
        // A 1x1 window is a mistake on its own, yet the version request is still recognised.
        Assert.True(CommandLine.Parse(["--window", "1x1", "--version"]).VersionRequested);

        var output = new StringWriter();
        Assert.Equal(DesktopApp.ExitOk, DesktopApp.Run(["--version"], output, new StringWriter()));
        Assert.Matches(@"^Zorbani \d+\.\d+\.\d+( \([0-9a-f]{1,7}\))?\r?\n$", output.ToString());
        Assert.Contains("--version", CommandLine.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only ".exe" is dropped: "Zorbani.Desktop" keeps its last part although it looks like an
    /// extension. A path to the dotnet host gives the command that starts the dll, and null falls
    /// back to the given name.
    /// </summary>
    [Theory]
    [InlineData("/opt/zorbani/Zorbani.Desktop", "Zorbani.Desktop")]
    [InlineData("/usr/local/bin/zorbani", "zorbani")]
    [InlineData(@"C:\Games\Zorbani\Zorbani.Desktop.exe", "Zorbani.Desktop")]
    [InlineData("/usr/share/dotnet/dotnet", "dotnet Zorbani.Desktop.dll")]
    [InlineData(null, "Zorbani.Desktop")]
    public void TheUsageNamesTheProgramAsStarted(string? processPath, string expected)
    {
        // A backslash separates folders only on Windows, so elsewhere the path is rewritten to let
        // the same row run.
        if (processPath?.Contains('\\', StringComparison.Ordinal) == true && !OperatingSystem.IsWindows())
        {
            processPath = processPath.Replace('\\', '/');
        }

        Assert.Equal(expected, CommandLine.ProgramName(processPath, "Zorbani.Desktop"));
        Assert.DoesNotContain("dotnet run", CommandLine.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The part after '+' is cut to seven characters, so "0863e41b43a9c2" becomes "0863e41" while
    /// the shorter "abc" stays whole. Without a '+' no brackets are added.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+0863e41b43a9c2", "1.0.0 (0863e41)")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("2.0.0-beta+abc", "2.0.0-beta (abc)")]
    public void TheVersionShowsTheReleaseAndTheShortCommit(string informational, string expected) =>
        Assert.Equal(expected, GameVersion.Describe(informational));
}
