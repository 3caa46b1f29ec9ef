/*
 * Checks how GameServerSource.Choose settles the server and time addresses from the command line,
 * the settings and the data folder. Without a server address it runs a server in this process on
 * loopback; with one it starts none and passes the address on. Each source is disposed when its
 * test method ends, before the fixture disposes of the folder that holds the database file.
 */
using System.Globalization;

namespace Zorbani.Desktop.Tests.Unit;

public sealed class GameServerSourceTests : DataFolderFixture
{
    [Fact]
    public async Task WithNoAddressSetTheGameServicesServerRunsInProcessOnLoopbackWithItsFileInTheDataFolder()
    {
        using var source = GameServerSource.Choose(null, null, new ServiceSettings(), DataFolder);
        using var http = new HttpClient();

        // NumberStyles.None accepts digits only, so a sign, a space or a line break in the answer
        // fails the parse.
        var answer = long.Parse(await http.GetStringAsync(source.TimeUrl), NumberStyles.None, CultureInfo.InvariantCulture);

        Assert.NotNull(source.Server);
        Assert.StartsWith("http://127.0.0.1:", source.TimeUrl, StringComparison.Ordinal);
        Assert.Equal(source.ServerUrl + "/time", source.TimeUrl);
        Assert.True(answer > 0);
        Assert.True(File.Exists(PathIn(GameServerSource.DatabaseFile)));
    }

    [Fact]
    public void AnAddressFromTheCommandLineOrTheSettingsStartsNoServer()
    {
        using var fromCommandLine = GameServerSource.Choose("http://games.example:8787/", "http://time.example/time", new ServiceSettings(), DataFolder);
        using var fromSettings = GameServerSource.Choose(null, null, new ServiceSettings { ServerUrl = "http://other.example", TimeUrl = "http://other.example/clock" }, DataFolder);
        using var serverOnly = GameServerSource.Choose("http://games.example:8787", null, new ServiceSettings(), DataFolder);

        Assert.Null(fromCommandLine.Server);
        // The trailing slash of the given address is dropped, which keeps an appended path such as
        // /time from getting a double slash.
        Assert.Equal("http://games.example:8787", fromCommandLine.ServerUrl);
        Assert.Equal("http://time.example/time", fromCommandLine.TimeUrl);
        Assert.Equal("http://other.example", fromSettings.ServerUrl);
        Assert.Equal("http://other.example/clock", fromSettings.TimeUrl);
        Assert.Equal("http://games.example:8787/time", serverOnly.TimeUrl);
        // The three calls share one data folder, so this one check covers them together.
        Assert.False(File.Exists(PathIn(GameServerSource.DatabaseFile)));
    }

    [Fact]
    public void ATimeAddressAloneStillRunsTheGameServicesInProcess()
    {
        using var source = GameServerSource.Choose(null, "http://time.example/time", new ServiceSettings(), DataFolder);

        Assert.NotNull(source.Server);
        Assert.Equal("http://time.example/time", source.TimeUrl);
        Assert.StartsWith("http://127.0.0.1:", source.ServerUrl, StringComparison.Ordinal);
    }
}
