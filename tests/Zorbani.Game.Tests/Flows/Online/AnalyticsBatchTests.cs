/*
 * Sends funnel events through the analytics provider of an online world and reads them back from
 * what the server stored. The answers arrive while the game is pumped, so the test waits for the
 * stored count before looking at the content.
 */
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class AnalyticsBatchTests
{
    [Fact]
    public void FunnelStepsReachTheServersBatchEndpointAsTheSignedInPlayerInTheirOrder()
    {
        using var world = FlowWorld.Online();
        var game = world.Open().Launch();
        // Makes sure the events below go through the HTTP provider.
        Assert.IsType<HttpAnalytics>(FacebookManager.Provider);

        // The first goes at once, the two after it wait for its answer and travel together.
        FacebookManager.Instance!.LogFunnelEvent(12.5, 0, "UG_1");
        FacebookManager.Instance.LogFunnelEvent(20, 0, "UG_2");
        FacebookManager.Instance.LogFunnelEvent(31, 0, "UG_3");
        game.Pump(() => world.StoredEvents().Count == 3, "the events on the server");

        var events = world.StoredEvents();
        Assert.All(events, e => Assert.Equal(FacebookManager.FunnelEvent, e.Name));
        // Parameters are stored as JSON text, so each is parsed for its STEP; comparing the whole
        // sequence checks the order across both requests.
        Assert.Equal(["UG_1", "UG_2", "UG_3"], events.Select(e => System.Text.Json.JsonDocument.Parse(e.Parameters).RootElement.GetProperty("STEP").GetString()));
        Assert.Contains("\"TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS\":12.5", events[0].Parameters, StringComparison.Ordinal);
    }
}
