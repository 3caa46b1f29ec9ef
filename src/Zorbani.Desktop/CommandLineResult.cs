namespace Zorbani.Desktop;

/// <summary>The parsed options, or the one mistake to report, or a request for the usage text or the version.</summary>
internal sealed record CommandLineResult(DesktopOptions? Options, string? Error, bool HelpRequested)
{
    public static CommandLineResult Ok(DesktopOptions options) => new(options, null, false);

    public static CommandLineResult Fail(string error) => new(null, error, false);

    public static CommandLineResult Help() => new(null, null, true);

    public static CommandLineResult Version() => new(null, null, false) { VersionRequested = true };

    /// <summary>"--version": print the game's version and exit.</summary>
    public bool VersionRequested { get; init; }
}
