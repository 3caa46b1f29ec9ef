/*
 * Checks which source decides the data folder: the command line, then the environment variable,
 * then the platform's folder. Resolve receives its variable lookup as a delegate, so no real
 * environment variable is changed. The expected paths follow Linux rules, so on other systems both
 * tests return early and pass without checking anything.
 */
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("cli", "env", "xdg", "cli")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData("  ", "env", "xdg", "env")]
    [InlineData(null, "", "xdg", "xdg/Zorbani")]
    public void CommandLineBeatsEnvironmentBeatsPlatformFolder(string? cli, string env, string xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var variables = new Dictionary<string, string>
        {
            [DataFolder.EnvironmentVariable] = Under(env),
            ["XDG_DATA_HOME"] = Under(xdg),
        };

        // A null or blank command-line value goes in unchanged, as Under would turn it into a real
        // path and hide the fallback.
        var resolved = DataFolder.Resolve(string.IsNullOrWhiteSpace(cli) ? cli : Under(cli), name => variables.GetValueOrDefault(name));

        Assert.Equal(Under(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void RelativeXdgDataHomeIsIgnoredOnLinux()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var resolved = DataFolder.Resolve(null, name => name == "XDG_DATA_HOME" ? "relative/share" : null);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(Path.Combine(home, ".local", "share", "Zorbani"), resolved);
    }

    /// <summary>
    /// Empty stays empty, which lets a row stand for a variable that is set but blank.
    /// </summary>
    private string Under(string name) => name.Length == 0 ? "" : Path.Combine(folder.Path, name);
}
