/*
 * Runs the desktop app inside the test process with arguments that finish without a window, and
 * checks the exit code and both text streams. Run hands DesktopApp.Run two string writers, so
 * console output can be compared as plain strings. Tests that need a save seed it first through
 * StoreRecord, which closes its host before the app opens the same folder.
 */
namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The executable's paths that end before any window opens.</summary>
public sealed class DesktopAppTests : DataFolderFixture
{
    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        var (code, output, errors) = Run("--help");

        Assert.Equal(DesktopApp.ExitOk, code);
        Assert.Equal(CommandLine.Usage, output);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The first inline value is the expected start of the message; the rest are gathered by params
    /// into the argument list, so the second case runs with two arguments, --window and big.
    /// </summary>
    [Theory]
    [InlineData("zorbani: unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("zorbani: --window 'big' is not WIDTHxHEIGHT", "--window", "big")]
    public void AMistakeEndsWithOneSentenceAndExitCode2(string expected, params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(DesktopApp.ExitUsage, code);
        Assert.Empty(output);
        Assert.StartsWith(expected, errors, StringComparison.Ordinal);
        Assert.EndsWith("Run with --help to see the options." + Environment.NewLine, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnusableDataFolderIsReportedPlainly()
    {
        // A directory cannot exist below a regular file, so this path is unusable without
        // depending on permissions.
        var file = PathIn("a-file");
        File.WriteAllText(file, "");

        var (code, _, errors) = Run("--data-dir", Path.Combine(file, "below"));

        Assert.Equal(DesktopApp.ExitUsage, code);
        Assert.StartsWith("zorbani: the data folder cannot be used: ", errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace start with this text, so its absence shows that the
        // exception was turned into a message.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedImportExitsWith2AndLeavesTheSaveFileUntouched()
    {
        StoreRecord(SampleRecord());
        var settings = File.ReadAllBytes(PathIn("settings.json"));
        var bad = PathIn("bad.json");
        // The JSON stops inside an open array, so it is malformed whatever fields a record may
        // have.
        File.WriteAllText(bad, "{\"coin\": [");

        var (code, output, errors) = Run("--data-dir", DataFolder, "--import-save", bad);

        Assert.Equal(DesktopApp.ExitUsage, code);
        Assert.Empty(output);
        Assert.StartsWith($"zorbani: the save was not imported: {bad} is not a valid save record: ", errors, StringComparison.Ordinal);
        Assert.Contains("The current save is unchanged.", errors, StringComparison.Ordinal);
        Assert.Equal(settings, File.ReadAllBytes(PathIn("settings.json")));
    }

    [Fact]
    public void ExportWritesTheSaveOfTheDataFolderAndExits()
    {
        var record = SampleRecord();
        StoreRecord(record);
        var file = PathIn("export.json");

        var (code, output, errors) = Run("--data-dir", DataFolder, "--export-save", file);

        Assert.Equal(DesktopApp.ExitOk, code);
        Assert.Equal($"Save record written to {file}{Environment.NewLine}", output);
        Assert.Empty(errors);
        Assert.Equal(record, File.ReadAllText(file));
    }

    [Fact]
    public void ExportWithoutASaveSaysThereIsNone()
    {
        var (code, output, errors) = Run("--data-dir", DataFolder, "--export-save", PathIn("export.json"));

        // The arguments are valid and only the save is missing, hence ExitFailed and not
        // ExitUsage.
        Assert.Equal(DesktopApp.ExitFailed, code);
        Assert.Empty(output);
        Assert.Equal($"zorbani: There is no saved game to export yet. (data folder {DataFolder}){Environment.NewLine}", errors);
        // A failed export must not leave an empty file behind that could pass for a save.
        Assert.False(File.Exists(PathIn("export.json")));
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = DesktopApp.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
