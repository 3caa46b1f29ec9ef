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
    /// The folders for this machine, with the data folder created; an unusable path throws for the caller to report.
    /// </summary>
    public static UserFolders Resolve(string? commandLineDir)
    {
        var folders = Choose(commandLineDir, Environment.GetEnvironmentVariable, CurrentPlatform, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(folders.Data);
        return folders;
    }

    public static DesktopPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;

    /// <summary>The folders the command line, <paramref name="environment"/> and the platform's rules name; nothing is created.</summary>
    internal static UserFolders Choose(string? commandLineDir, Func<string, string?> environment, DesktopPlatform platform, string home)
    {
        if ((Rooted(commandLineDir, allowRelative: true) ?? Rooted(environment(DataFolder.EnvironmentVariable), allowRelative: true)) is { } given)
        {
            var data = Path.GetFullPath(given);
            return new UserFolders(data, Path.Combine(data, "cache"), data, Path.Combine(data, "logs"), data, Explicit: true);
        }

        return platform switch
        {
            DesktopPlatform.Windows => ForWindows(environment, home),
            DesktopPlatform.MacOS => ForMacOS(home),
            _ => ForLinux(environment, home),
        };
    }

    // The XDG base directories; a relative or empty variable is ignored, as the rules say. Without a runtime
    // folder the socket sits beside the lock in the data folder.
    private static UserFolders ForLinux(Func<string, string?> environment, string home)
    {
        string Xdg(string variable, params string[] fallback) =>
            Path.Combine(Rooted(environment(variable), allowRelative: false) ?? Path.Combine([home, .. fallback]), AppName);

        var data = Xdg("XDG_DATA_HOME", ".local", "share");
        var runtime = Rooted(environment("XDG_RUNTIME_DIR"), allowRelative: false) is { } run ? Path.Combine(run, AppName) : data;
        return new UserFolders(
            data,
            Xdg("XDG_CACHE_HOME", ".cache"),
            Xdg("XDG_CONFIG_HOME", ".config"),
            Xdg("XDG_STATE_HOME", ".local", "state"),
            runtime,
            Explicit: false);
    }

    private static UserFolders ForWindows(Func<string, string?> environment, string home)
    {
        var roaming = Path.Combine(Rooted(environment("APPDATA"), allowRelative: false) ?? Path.Combine(home, "AppData", "Roaming"), AppName);
        var local = Path.Combine(Rooted(environment("LOCALAPPDATA"), allowRelative: false) ?? Path.Combine(home, "AppData", "Local"), AppName);
        return new UserFolders(roaming, Path.Combine(local, "Cache"), roaming, Path.Combine(local, "Logs"), roaming, Explicit: false);
    }

    private static UserFolders ForMacOS(string home)
    {
        var library = Path.Combine(home, "Library");
        var support = Path.Combine(library, "Application Support", AppName);
        return new UserFolders(support, Path.Combine(library, "Caches", AppName), support, Path.Combine(library, "Logs", AppName), support, Explicit: false);
    }

    private static string? Rooted(string? path, bool allowRelative) =>
        string.IsNullOrWhiteSpace(path) || (!allowRelative && !Path.IsPathRooted(path)) ? null : path;
}
