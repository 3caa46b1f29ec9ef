/*
 * Posts batches of analytics events to a test server and compares the answer with the rows in
 * analytics_events. One test sends a valid batch on each kind of database and reads it back in
 * insertion order; the other sends batches with a single flaw and expects a 400 and an empty
 * table. Both sign a player in first, as the events are posted in a player's name.
 */
using System.Net;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

public sealed class AnalyticsTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task ABatchOfTheGamesEventsIsKeptAsSent(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        await using var server = await TestServer.StartAsync(database);
        var player = await server.SignInAsync("device-a");
        var funnel = new
        {
            @event = "INITIAL_LAUNCH_FUNNEL",
            valueToSum = (double?)null,
            parameters = new Dictionary<string, object>
            {
                ["USER_ID"] = "device-a",
                ["TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS"] = 12.5,
                ["TIME_ELAPSED_SINCE_LAST_STEP_IN_SECONDS"] = 0,
                ["STEP"] = "UG_3",
            },
        };

        // The second event leaves out its parameters, so they must stay optional. The array is
        // typed as object because the two anonymous types differ.
        var accepted = await server.JsonAsync(HttpMethod.Post, "/analytics/events", player, new { events = new object[] { funnel, new { @event = "shop_open", valueToSum = 1.0 } } });

        Assert.Equal(2, accepted.GetProperty("accepted").GetInt32());
        var rows = await QueryAsync(database, "SELECT name, parameters FROM analytics_events ORDER BY id");
        Assert.Equal(["INITIAL_LAUNCH_FUNNEL", "shop_open"], rows.Select(r => (string)r[0]));
        // This matches raw text, so the stored JSON may not gain a space after the colon, on
        // either database.
        Assert.Contains("\"STEP\":\"UG_3\"", (string)rows[0][1], StringComparison.Ordinal);
    }

    /// <summary>
    /// In order: no events at all, a name with a space, a nested object as a parameter, and a
    /// boolean as a parameter.
    /// </summary>
    [Theory]
    [InlineData("""{"events":[]}""")]
    [InlineData("""{"events":[{"event":"has space"}]}""")]
    [InlineData("""{"events":[{"event":"E","parameters":{"nested":{"a":1}}}]}""")]
    [InlineData("""{"events":[{"event":"E","parameters":{"flag":true}}]}""")]
    public async Task ABadBatchIsRefusedWhole(string body)
    {
        var database = await NewDatabaseAsync(Sqlite);
        await using var server = await TestServer.StartAsync(database);
        var player = await server.SignInAsync("device-a");

        using var answer = await server.SendAsync(HttpMethod.Post, "/analytics/events", player, body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(await QueryAsync(database, "SELECT id FROM analytics_events"));
    }
}
