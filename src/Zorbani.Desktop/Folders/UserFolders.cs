using Zorbani.Engine.Services;

namespace Zorbani.Desktop.Folders;

/// <summary>The desktop's operating systems, for the folder rules of each.</summary>
internal enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the game keeps each kind of file. The save lives in the data folder; the start-up cache, the settings
/// (services.json, the window's place), the logs and the running game's socket in the platform's folders for each.
/// A data folder given on the command line or in ZORBANI_DATA_DIR keeps all of them inside it, so a second profile
/// (or a test) shares nothing with the player's own.
/// </summary>
internal sealed record UserFolders(string Data, string Cache, string Config, string Logs, string Runtime, bool Explicit)
{
    private const string AppName = "Zorbani";

    /// <summary>
    /// The folders for this machine around the data folder the engine chooses (created here); an unusable path
    /// throws for the caller to report.
    /// </summary>
    public static UserFolders Resolve(string? commandLineDir)
    {
        var data = DataFolder.Resolve(commandLineDir);
        var given = !string.IsNullOrWhiteSpace(commandLineDir) || !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable));
        return Around(data, given, Environment.GetEnvironmentVariable, CurrentPlatform, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    public static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;

    /// <summary>
    /// The other folders beside <paramref name="data"/>: inside it when it was given (<paramref name="given"/>),
    /// else where <paramref name="environment"/> and the platform's rules put them. Nothing is created.
    /// </summary>
    internal static UserFolders Around(string data, bool given, Func<string, string?> environment, DesktopPlatform platform, string home)
    {
        if (given)
        {
            return new UserFolders(data, Path.Combine(data, "cache"), data, Path.Combine(data, "logs"), data, Explicit: true);
        }

        return platform switch
        {
            DesktopPlatform.Windows => ForWindows(data, environment, home),
            DesktopPlatform.MacOS => ForMacOS(data, home),
            _ => ForLinux(data, environment, home),
        };
    }

    // The XDG base directories; a relative or empty variable is ignored, as the rules say. Without a runtime
    // folder the socket sits beside the lock in the data folder.
    private static UserFolders ForLinux(string data, Func<string, string?> environment, string home)
    {
        string Xdg(string variable, params string[] fallback) =>
            Path.Combine(Rooted(environment(variable)) ?? Path.Combine([home, .. fallback]), AppName);

        var runtime = Rooted(environment("XDG_RUNTIME_DIR")) is { } run ? Path.Combine(run, AppName) : data;
        return new UserFolders(data, Xdg("XDG_CACHE_HOME", ".cache"), Xdg("XDG_CONFIG_HOME", ".config"), Xdg("XDG_STATE_HOME", ".local", "state"), runtime, Explicit: false);
    }

    private static UserFolders ForWindows(string data, Func<string, string?> environment, string home)
    {
        var local = Path.Combine(Rooted(environment("LOCALAPPDATA")) ?? Path.Combine(home, "AppData", "Local"), AppName);
        return new UserFolders(data, Path.Combine(local, "Cache"), data, Path.Combine(local, "Logs"), data, Explicit: false);
    }

    private static UserFolders ForMacOS(string data, string home)
    {
        var library = Path.Combine(home, "Library");
        return new UserFolders(data, Path.Combine(library, "Caches", AppName), data, Path.Combine(library, "Logs", AppName), data, Explicit: false);
    }

    private static string? Rooted(string? path) => string.IsNullOrWhiteSpace(path) || !Path.IsPathRooted(path) ? null : path;
}
