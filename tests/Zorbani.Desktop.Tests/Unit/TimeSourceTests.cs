/*
 * Checks which address TimeSource.Choose settles on and whether it starts a server for it. With no
 * address given it runs one in process; an address from the argument or the settings is handed
 * back as it is.
 */
using System.Globalization;
using Zorbani.Game.Services;

namespace Zorbani.Desktop.Tests.Unit;

public sealed class TimeSourceTests : DataFolderFixture
{
    [Fact]
    public async Task WithNoAddressSetTheGameServicesServerRunsInProcessOnLoopbackWithItsFileInTheDataFolder()
    {
        using var source = TimeSource.Choose(null, new ServiceSettings(), DataFolder);
        using var http = new HttpClient();

        // NumberStyles.None takes digits only, so a sign, a space or a line break in the answer
        // fails the test.
        var answer = long.Parse(await http.GetStringAsync(source.Url), NumberStyles.None, CultureInfo.InvariantCulture);

        Assert.NotNull(source.Server);
        Assert.StartsWith("http://127.0.0.1:", source.Url, StringComparison.Ordinal);
        Assert.EndsWith("/time", source.Url, StringComparison.Ordinal);
        Assert.True(answer > 0);
        Assert.True(File.Exists(PathIn(TimeSource.DatabaseFile)));
    }

    [Fact]
    public void AnAddressFromTheCommandLineOrTheSettingsStartsNoServer()
    {
        using var fromCommandLine = TimeSource.Choose("http://time.example/time", new ServiceSettings(), DataFolder);
        using var fromSettings = TimeSource.Choose(null, new ServiceSettings { TimeUrl = "http://other.example/time" }, DataFolder);

        Assert.Null(fromCommandLine.Server);
        Assert.Equal("http://time.example/time", fromCommandLine.Url);
        Assert.Equal("http://other.example/time", fromSettings.Url);
        // Both calls were given the same folder, so one missing database file speaks for both.
        Assert.False(File.Exists(PathIn(TimeSource.DatabaseFile)));
    }
}
