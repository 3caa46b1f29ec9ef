/*
 * Checks what a funnel step turns into on its way out of the game: four parameters in a fixed
 * order, handed to the provider in the static FacebookManager.Provider. Two tests put a
 * ScriptedAnalytics there before adding the manager and read back what it recorded; another sets
 * no provider and reads the fixture's log lines. The JSON test needs no manager and parses the
 * output of HttpAnalytics directly. xUnit builds a new instance per test, so each one gets its own
 * fixture.
 */
using System.Text.Json;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    private readonly GameFixture fixture = GameFixture.Platform();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void FunnelEventCarriesItsFourParametersInOrderWithNoValueToSum()
    {
        var analytics = new ScriptedAnalytics();
        FacebookManager.Provider = analytics;
        var manager = fixture.Add<FacebookManager>();
        manager.Init();

        manager.LogFunnelEvent(90.5, 0, "UG_3");

        var (name, sum, parameters) = Assert.Single(analytics.Events);
        Assert.Equal("INITIAL_LAUNCH_FUNNEL", name);
        Assert.Null(sum);
        // Compared position by position, so swapping two parameters fails the test even if all
        // four are present.
        Assert.Equal(
            [
                new AnalyticsParameter("USER_ID", fixture.Host.Device.DeviceUniqueIdentifier),
                new AnalyticsParameter("TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS", 90.5),
                new AnalyticsParameter("TIME_ELAPSED_SINCE_LAST_STEP_IN_SECONDS", 0.0),
                new AnalyticsParameter("STEP", "UG_3"),
            ],
            parameters);
        Assert.Equal(1, analytics.Initializations);
    }

    [Fact]
    public void StepSentBeforeTheIntroStartedTheServiceStartsItAndIsKept()
    {
        var analytics = new ScriptedAnalytics();
        FacebookManager.Provider = analytics;

        // Init is not called here: the first event has to start the provider itself and still be
        // recorded.
        fixture.Add<FacebookManager>().LogFunnelEvent(1, 0, "UG_1");

        Assert.True(analytics.IsInitialized);
        Assert.Single(analytics.Events);
    }

    [Fact]
    public void WithoutAnEndpointEventsAreLoggedOnOneLine()
    {
        fixture.Add<FacebookManager>().LogFunnelEvent(12.25, 0, "UG_2");

        Assert.IsType<LoggedAnalytics>(FacebookManager.Provider);
        Assert.Contains(
            "INITIAL_LAUNCH_FUNNEL USER_ID=" + fixture.Host.Device.DeviceUniqueIdentifier
            + " TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS=12.25 TIME_ELAPSED_SINCE_LAST_STEP_IN_SECONDS=0 STEP=UG_2",
            fixture.Lines);
    }

    [Fact]
    public void EndpointEventIsOneJsonObjectWithTheParametersInOrder()
    {
        var json = HttpAnalytics.ToJson("E", null, [new("USER_ID", "u"), new("T", 1.5), new("STEP", "UG_1")]);

        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal("E", root.GetProperty("event").GetString());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("valueToSum").ValueKind);
        // Names are gathered in document order, because looking each one up by name would hide a
        // wrong order.
        var names = new List<string>();
        foreach (var p in root.GetProperty("parameters").EnumerateObject())
        {
            names.Add(p.Name);
        }

        Assert.Equal(["USER_ID", "T", "STEP"], names);
        Assert.Equal(1.5, root.GetProperty("parameters").GetProperty("T").GetDouble());
    }
}
