using Zorbani.Desktop.Folders;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>Which folder holds what on each platform, from the environment the game finds.</summary>
public sealed class UserFoldersTests
{
    private const string Home = "/home/ada";

    public static TheoryData<string, string, string[]> Platforms => new()
    {
        // Platform, variables ("NAME=value;..."), then data, cache, config, logs, runtime.
        {
            "Linux", "",
            ["/home/ada/.local/share/Zorbani", "/home/ada/.cache/Zorbani", "/home/ada/.config/Zorbani", "/home/ada/.local/state/Zorbani", "/home/ada/.local/share/Zorbani"]
        },
        {
            "Linux", "XDG_DATA_HOME=/x/data;XDG_CACHE_HOME=/x/cache;XDG_CONFIG_HOME=/x/config;XDG_STATE_HOME=/x/state;XDG_RUNTIME_DIR=/run/user/1000",
            ["/x/data/Zorbani", "/x/cache/Zorbani", "/x/config/Zorbani", "/x/state/Zorbani", "/run/user/1000/Zorbani"]
        },
        {
            // Relative or blank XDG variables are ignored, as the base directory rules say.
            "Linux", "XDG_CACHE_HOME=cache;XDG_CONFIG_HOME= ;XDG_STATE_HOME=./state;XDG_RUNTIME_DIR=run",
            ["/home/ada/.local/share/Zorbani", "/home/ada/.cache/Zorbani", "/home/ada/.config/Zorbani", "/home/ada/.local/state/Zorbani", "/home/ada/.local/share/Zorbani"]
        },
        {
            "Windows", "APPDATA=/w/Roaming;LOCALAPPDATA=/w/Local;XDG_CACHE_HOME=/x/cache",
            ["/w/Roaming/Zorbani", "/w/Local/Zorbani/Cache", "/w/Roaming/Zorbani", "/w/Local/Zorbani/Logs", "/w/Roaming/Zorbani"]
        },
        {
            "Windows", "",
            ["/home/ada/AppData/Roaming/Zorbani", "/home/ada/AppData/Local/Zorbani/Cache", "/home/ada/AppData/Roaming/Zorbani", "/home/ada/AppData/Local/Zorbani/Logs", "/home/ada/AppData/Roaming/Zorbani"]
        },
        {
            "MacOS", "XDG_CONFIG_HOME=/x/config",
            ["/home/ada/Library/Application Support/Zorbani", "/home/ada/Library/Caches/Zorbani", "/home/ada/Library/Application Support/Zorbani", "/home/ada/Library/Logs/Zorbani", "/home/ada/Library/Application Support/Zorbani"]
        },
        {
            // A data folder of its own keeps everything inside it, whatever the platform's folders.
            "Linux", "ZORBANI_DATA_DIR=/games/z;XDG_CACHE_HOME=/x/cache",
            ["/games/z", "/games/z/cache", "/games/z", "/games/z/logs", "/games/z"]
        },
        {
            "MacOS", "ZORBANI_DATA_DIR=/games/z",
            ["/games/z", "/games/z/cache", "/games/z", "/games/z/logs", "/games/z"]
        },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void EachPlatformHasItsFolders(string platform, string variables, string[] expected)
    {
        var folders = UserFolders.Choose(null, Environment(variables), Enum.Parse<DesktopPlatform>(platform), Home);

        Assert.Equal(expected, new[] { folders.Data, folders.Cache, folders.Config, folders.Logs, folders.Runtime });
        Assert.Equal(variables.Contains("ZORBANI_DATA_DIR", StringComparison.Ordinal), folders.Explicit);
    }

    [Fact]
    public void TheCommandLineWinsOverTheVariable()
    {
        var folders = UserFolders.Choose("/cli/z", Environment("ZORBANI_DATA_DIR=/env/z"), DesktopPlatform.Linux, Home);

        Assert.Equal(("/cli/z", "/cli/z/cache", true), (folders.Data, folders.Cache, folders.Explicit));
    }

    private static Func<string, string?> Environment(string variables)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in variables.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            table[pair[..equals]] = pair[(equals + 1)..];
        }

        return name => table.GetValueOrDefault(name);
    }
}
