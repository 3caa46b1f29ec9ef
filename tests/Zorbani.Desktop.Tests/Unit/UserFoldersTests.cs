/*
 * Checks how UserFolders lays out the cache, config, logs and runtime folders around a data
 * folder. Around takes the platform, home and variable lookup as arguments, so one machine can
 * test the rules of all three platforms; Resolve is tested with a real folder because it also
 * creates it. The Environment helper turns a "NAME=value;..." string into that lookup.
 */
using Zorbani.Desktop.Folders;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>Which folder holds what on each platform, from the environment the game finds.</summary>
public sealed class UserFoldersTests
{
    private const string Home = "/home/ada";

    /// <summary>
    /// Lies outside Home, so an expected value of Data can't be mistaken for a path built from the
    /// home folder.
    /// </summary>
    private const string Data = "/data/Zorbani";

    public static TheoryData<string, string, string[]> Platforms => new()
    {
        // Platform, variables ("NAME=value;..."), then cache, config, logs, runtime beside the data folder.
        {
            "Linux", "",
            ["/home/ada/.cache/Zorbani", "/home/ada/.config/Zorbani", "/home/ada/.local/state/Zorbani", Data]
        },
        {
            "Linux", "XDG_CACHE_HOME=/x/cache;XDG_CONFIG_HOME=/x/config;XDG_STATE_HOME=/x/state;XDG_RUNTIME_DIR=/run/user/1000",
            ["/x/cache/Zorbani", "/x/config/Zorbani", "/x/state/Zorbani", "/run/user/1000/Zorbani"]
        },
        {
            // Relative or blank XDG variables are ignored, as the base directory rules say.
            "Linux", "XDG_CACHE_HOME=cache;XDG_CONFIG_HOME= ;XDG_STATE_HOME=./state;XDG_RUNTIME_DIR=run",
            ["/home/ada/.cache/Zorbani", "/home/ada/.config/Zorbani", "/home/ada/.local/state/Zorbani", Data]
        },
        {
            "Windows", "LOCALAPPDATA=/w/Local;XDG_CACHE_HOME=/x/cache",
            ["/w/Local/Zorbani/Cache", Data, "/w/Local/Zorbani/Logs", Data]
        },
        {
            "Windows", "",
            ["/home/ada/AppData/Local/Zorbani/Cache", Data, "/home/ada/AppData/Local/Zorbani/Logs", Data]
        },
        {
            "MacOS", "XDG_CONFIG_HOME=/x/config",
            ["/home/ada/Library/Caches/Zorbani", Data, "/home/ada/Library/Logs/Zorbani", Data]
        },
    };

    /// <summary>
    /// The platform name must match a DesktopPlatform member, or Enum.Parse throws before anything
    /// is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Platforms))]
    public void EachPlatformHasItsFolders(string platform, string variables, string[] expected)
    {
        var folders = UserFolders.Around(Data, given: false, Environment(variables), Enum.Parse<DesktopPlatform>(platform), Home);

        // The order here must match that of the arrays in Platforms, since they are compared
        // element by element.
        Assert.Equal(expected, new[] { folders.Cache, folders.Config, folders.Logs, folders.Runtime });
        Assert.Equal(Data, folders.Data);
        Assert.False(folders.Explicit);
    }

    [Theory]
    [InlineData("Linux")]
    [InlineData("Windows")]
    [InlineData("MacOS")]
    public void AGivenDataFolderKeepsEverythingInsideIt(string platform)
    {
        // Both variables would move the cache on some platform if the folder were not given; here
        // they must have no effect.
        var folders = UserFolders.Around("/games/z", given: true, Environment("XDG_CACHE_HOME=/x/cache;LOCALAPPDATA=/w"), Enum.Parse<DesktopPlatform>(platform), Home);

        Assert.Equal(new UserFolders("/games/z", "/games/z/cache", "/games/z", "/games/z/logs", "/games/z", Explicit: true), folders);
    }

    [Fact]
    public void AFolderFromTheCommandLineIsGivenAndMade()
    {
        using var folder = new TempFolder("zorbani-user-folders");
        var folders = UserFolders.Resolve(folder.File("mine"));

        Assert.True(folders.Explicit);
        Assert.Equal(Path.Combine(folder.File("mine"), "logs"), folders.Logs);
        Assert.True(Directory.Exists(folders.Data));
    }

    private static Func<string, string?> Environment(string variables)
    {
        // A name missing from the table yields null, as an unset variable does.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in variables.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign, so a value may contain more of them. Values aren't
            // trimmed: "XDG_CONFIG_HOME= " yields a single space, which the blank case relies on.
            // An entry without the sign would throw, as the index is then -1.
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            table[pair[..equals]] = pair[(equals + 1)..];
        }

        return name => table.GetValueOrDefault(name);
    }
}
