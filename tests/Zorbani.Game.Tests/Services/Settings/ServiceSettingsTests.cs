/*
 * Checks how ServiceSettings.Load builds settings from an optional JSON file in a folder: defaults
 * where the file is absent or unusable, overrides where it names a value. A temporary folder holds
 * the file and a log capture shows whether loading complained. The last test covers the static
 * Current, which outlives a single test unless something resets it.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Tests.Services.Settings;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly TempFolder temp = new("zorbani-services");
    private readonly LogCapture log = LogCapture.Install();

    private string folder => temp.Path;

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void WithoutAFileTheOfflineDefaultsApply()
    {
        var settings = ServiceSettings.Load(folder);

        // The comparison is by value against a freshly built instance, so any property that
        // differs from its default fails here.
        Assert.Equal(new ServiceSettings(), settings);
        Assert.Equal("http://127.0.0.1:8787/time", settings.TimeUrl);
        Assert.All(
            [settings.LeaderboardId, settings.AdAppId, settings.AdRewardedVideoId, settings.AdInterstitialId, settings.AdBannerId, settings.PurchasePayload],
            static text => Assert.False(string.IsNullOrEmpty(text)));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void TheFileOverridesWhatItNamesAndKeepsTheRest()
    {
        // The keys mix "timeUrl" with "AdBannerId", so letter case must not matter. The null
        // payload and the unknown key must neither change a value nor log anything.
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), """
            {
              // comments and trailing commas are tolerated
              "timeUrl": "http://time.example/now",
              "AdBannerId": "banner-1",
              "serverUrl": "http://games.example:8787",
              "purchasePayload": null,
              "unknownKey": 3,
            }
            """);

        var settings = ServiceSettings.Load(folder);

        Assert.Equal(new ServiceSettings { TimeUrl = "http://time.example/now", AdBannerId = "banner-1", ServerUrl = "http://games.example:8787" }, settings);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The rows are a cut-off object, an array, a bare null, a number where text belongs and an
    /// empty file. None may throw, and each must leave exactly one warning naming the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"timeUrl\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"timeUrl\": 5 }")]
    [InlineData("")]
    public void ABadFileIsReportedAndTheDefaultsStay(string text)
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), text);

        var settings = ServiceSettings.Load(folder);

        Assert.Equal(new ServiceSettings(), settings);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(ServiceSettings.FileName, warning.Message);
    }

    [Fact]
    public void ANewHostStartsFromTheDefaults()
    {
        ServiceSettings.Current = new ServiceSettings { TimeUrl = "http://elsewhere/time" };
        // Proves that the assignment took effect; otherwise the final check could pass without the
        // host having reset anything.
        Assert.Equal("http://elsewhere/time", ServiceSettings.Current.TimeUrl);

        using var host = new GameHost(new HostOptions { DataFolder = folder, LogSink = log.Add });

        Assert.Equal(new ServiceSettings(), ServiceSettings.Current);
    }
}
