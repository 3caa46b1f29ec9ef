namespace Zorbani.Desktop;

/// <summary>The parsed options, or the one mistake to report, or a request for the usage text.</summary>
internal sealed record CommandLineResult(DesktopOptions? Options, string? Error, bool HelpRequested)
{
    public static CommandLineResult Ok(DesktopOptions options) => new(options, null, false);

    public static CommandLineResult Fail(string error) => new(null, error, false);

    public static CommandLineResult Help() => new(null, null, true);
}
