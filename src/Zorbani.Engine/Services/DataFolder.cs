namespace Zorbani.Engine.Services;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "ZORBANI_DATA_DIR";

    private const string AppName = "Zorbani";

    /// <summary>
    /// The folder from the command line, else from ZORBANI_DATA_DIR, else the platform's place for user data
    /// ($XDG_DATA_HOME or ~/.local/share on Linux, %APPDATA% on Windows, ~/Library/Application Support on
    /// macOS) with "Zorbani" below it. The folder is created; an unusable path throws for the caller to report.
    /// </summary>
    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        var folder = Path.GetFullPath(NonBlank(commandLineDir) ?? NonBlank(environment(EnvironmentVariable)) ?? PlatformFolder(environment));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string PlatformFolder(Func<string, string?> environment)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", AppName);
        }

        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = NonBlank(environment("XDG_DATA_HOME"));
        return xdg is not null && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, AppName)
            : Path.Combine(home, ".local", "share", AppName);
    }

    private static string? NonBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
