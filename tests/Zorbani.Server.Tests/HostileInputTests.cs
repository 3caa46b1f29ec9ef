/*
 * Sends malformed or misleading bodies to a test server and checks the status, the reason given
 * and what reached the database. Bodies supplies the bad requests, each once for SQLite and once
 * for PostgreSQL, and one theory runs them all against a fresh server with one signed-in player.
 * The other two tests look at player names at sign-in: how they are cleaned and cut, and when a
 * name that looks like a default one is refused.
 */
using System.Net;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

/// <summary>Bodies a client of ours never sends: each is a 4xx with a reason, and nothing of it is stored.</summary>
public sealed class HostileInputTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    private const string Secret = "0123456789abcdef0123456789abcdef";

    public static TheoryData<string, string, string, string> Bodies
    {
        get
        {
            var data = new TheoryData<string, string, string, string>();
            foreach (var kind in new[] { Sqlite, Postgres })
            {
                data.Add(kind, "/analytics/events", """{"events":[null]}""", "may not hold null");
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"P":"\ud800"}}]}""", "valid Unicode");
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"\udc00":1}}]}""", "valid Unicode");
                // A line feed at the very end is the awkward case: in .NET a pattern closed with $
                // also matches just before a final one.
                data.Add(kind, "/analytics/events", "{\"events\":[{\"event\":\"E\\n\"}]}", "letters, digits or underscores");
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"P\n":1}}]}""", "letters, digits or underscores");
                // Valid JSON syntax, but too large for a double, so it must not pass as infinity.
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"P":1e999999}}]}""", "finite");
                // A number of 60,000 digits is stopped by its length, not by its value.
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"P":""" + new string('9', 60_000) + "}}]}", "at most 32 characters");
                // The largest 64-bit integer, about 9.2e18: it fits a long but is over the limit
                // of 1e15.
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"P":9223372036854775807}}]}""", "at most 1e15");
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","valueToSum":1e300}]}""", "at most 1e15");
                data.Add(kind, "/analytics/events", """{"events":[{"event":"E","parameters":{"P":"a\u0000b"}}]}""", "NUL");
                data.Add(kind, "/players/sign-in", """{"deviceId":"d\u0000","secret":"0123456789abcdef0123456789abcdef"}""", "NUL");
                data.Add(kind, "/players/sign-in", """{"deviceId":"d","secret":"0123456789abcdef0123456789abcdef","name":"a\u0000"}""", "NUL");
                data.Add(kind, "/saves/FS_SAVE", """{"baseVersion":0,"playedMs":1,"description":"x\u0000","data":""}""", "NUL");
                data.Add(kind, "/saves/FS_SAVE", """{"baseVersion":0,"playedMs":9223372036854775807,"data":""}""", "playedMs must be at most");
                data.Add(kind, "/leaderboard/scores", """{"score":1e999999}""", "finite");
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task ABodyWithBadTextsNumbersOrNullsIs400AndNothingIsStored(string kind, string path, string body, string reason)
    {
        var database = await NewDatabaseAsync(kind);
        await using var server = await TestServer.StartAsync(database);
        var player = await server.SignInAsync("device-a");

        // Saves are written with PUT, the other routes with POST.
        using var answer = await server.SendAsync(path.StartsWith("/saves", StringComparison.Ordinal) ? HttpMethod.Put : HttpMethod.Post, path, player, body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(reason, await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Empty(await QueryAsync(database, "SELECT id FROM analytics_events"));
        // The one row is the player signed in above; a refused sign-in must not add a second.
        Assert.Single(await QueryAsync(database, "SELECT id FROM players"));
        // Signing in already creates a save row at version 0, so a stored commit would show as a
        // higher version. The conversion evens out the number types the two databases return.
        Assert.Equal(0L, Convert.ToInt64(Assert.Single(await QueryAsync(database, "SELECT version FROM saves"))[0], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Line breaks and runs of white space become one space, the ends are trimmed, and control,
    /// direction and zero-width characters vanish; only the escape character goes, so "[31m" stays.
    /// The cap is 32 UTF-16 units: 40 digits are cut to 32, and 17 emoji of two units each to 16,
    /// with no pair split.
    /// </summary>
    [Theory]
    [InlineData(Sqlite, "김\n지구\u001b[31m", "김 지구[31m")]
    [InlineData(Sqlite, "\u202eevil\u202c\u200b\u200d\u2066x\u2069\ufeff", "evilx")]
    [InlineData(Sqlite, "  a \t\r\n b  ", "a b")]
    [InlineData(Sqlite, "0123456789012345678901234567890123456789", "01234567890123456789012345678901")]
    [InlineData(Sqlite, "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData(Sqlite, "player devic", "player devic")]
    [InlineData(Postgres, "\u202eevil\u2028\u2029name\u0085", "evil name")]
    public async Task NamesAreCleanedAndCappedBeforeAnyoneSeesThem(string kind, string name, string shown)
    {
        var database = await NewDatabaseAsync(kind);
        await using var server = await TestServer.StartAsync(database);

        var answer = await server.JsonAsync(HttpMethod.Post, "/players/sign-in", null, new { deviceId = "device-a", secret = Secret, name });

        Assert.Equal(shown, answer.GetProperty("name").GetString());
        // The stored name must already be the cleaned one, so that other readers of the table need
        // not clean it again.
        Assert.Equal(shown, (string)Assert.Single(await QueryAsync(database, "SELECT name FROM players"))[0]);
    }

    /// <summary>
    /// A default name is "Player " and the first six characters of the device id in capitals, so
    /// dacd7d-1234 may use "Player DACD7D" and ffffff-1234 may not. Case, a zero-width space or a
    /// doubled space do not get round this, but an added "!" makes it a different name.
    /// </summary>
    [Theory]
    [InlineData("dacd7d-1234", "Player DACD7D", HttpStatusCode.OK)]
    [InlineData("dacd7d-1234", "player dacd7d", HttpStatusCode.OK)]
    [InlineData("ffffff-1234", "Player DACD7D", HttpStatusCode.BadRequest)]
    [InlineData("ffffff-1234", "Player\u200b DACD7D", HttpStatusCode.BadRequest)]
    [InlineData("ffffff-1234", "PLAYER  dacd7d", HttpStatusCode.BadRequest)]
    [InlineData("ffffff-1234", "Player DACD7D!", HttpStatusCode.OK)]
    public async Task ADefaultLookingNameBelongsToTheDeviceItIsMadeFrom(string device, string name, HttpStatusCode status)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite));

        using var answer = await server.SendAsync(HttpMethod.Post, "/players/sign-in", null, new { deviceId = device, secret = Secret, name });

        Assert.Equal(status, answer.StatusCode);
    }
}
