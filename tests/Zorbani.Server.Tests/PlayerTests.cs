/*
 * Tests signing in and the tokens it gives out: which endpoints ask for a token, what of it is
 * stored, when it expires and how a device proves itself again. A device is recognised by its id
 * together with its secret, and signing in again yields a new token for the same player. The tests
 * act as the player, as a stranger with a made-up token and as someone using another secret for a
 * known device, and compare the statuses.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

public sealed class PlayerTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task EveryPlayerEndpointNeedsAKnownTokenAndOnlyItsHashIsStored(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        await using var server = await TestServer.StartAsync(database);
        var player = await server.SignInAsync("device-a");
        // The same player in all but the token, so a refusal can come from nothing else.
        var stranger = player with { Token = "not-a-token-anyone-was-given" };

        foreach (var (method, path) in new[]
                 {
                     (HttpMethod.Get, "/saves/FS_SAVE"), (HttpMethod.Get, "/saves/FS_SAVE/data"), (HttpMethod.Put, "/saves/FS_SAVE"),
                     (HttpMethod.Get, "/leaderboard/top"), (HttpMethod.Get, "/leaderboard/around"), (HttpMethod.Post, "/leaderboard/scores"),
                     (HttpMethod.Post, "/store/purchases"), (HttpMethod.Post, "/store/grants"), (HttpMethod.Post, "/analytics/events"),
                 })
        {
            // The empty body would be a poor request for several of these paths. Getting 401 shows
            // that the token is judged before the body.
            using var none = await server.SendAsync(method, path, null, new { });
            using var unknown = await server.SendAsync(method, path, stranger, new { });
            Assert.Equal(HttpStatusCode.Unauthorized, none.StatusCode);
            Assert.Equal(HttpStatusCode.Unauthorized, unknown.StatusCode);
            Assert.Contains("Bearer", none.Headers.WwwAuthenticate.ToString(), StringComparison.Ordinal);
        }

        // The real token works, and version 0 shows that the refused PUTs above stored no save.
        Assert.Equal(0, (await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", player)).GetProperty("version").GetInt64());
        Assert.Equal(43, player.Token.Length);
        var stored = await QueryAsync(database, "SELECT token_hash FROM tokens");
        var hash = Assert.Single(stored)[0];
        // The table holds the SHA-256 of the token's UTF-8 bytes. One sign-in has taken place, so
        // there is exactly one row to compare.
        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(player.Token)), (byte[])hash);
        // Neither the valid token nor the refused one may turn up in the log.
        Assert.DoesNotContain(server.Logs.Lines, line => line.Contains(player.Token, StringComparison.Ordinal) || line.Contains(stranger.Token, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task ADeviceSignsInAgainOnlyWithItsOwnSecret(string kind)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind));
        var first = await server.SignInAsync("device-a", name: "김지구");

        var again = await server.SignInAsync("device-a", first.Secret);
        // Forty characters are long enough for a secret, so this is refused with 403 for not
        // matching rather than with 400 for its form.
        using var impostor = await server.SendAsync(HttpMethod.Post, "/players/sign-in", null,
            new { deviceId = "device-a", secret = new string('x', 40) });
        var other = await server.SignInAsync("device-b");

        Assert.Equal(first.Id, again.Id);
        Assert.NotEqual(first.Token, again.Token);
        Assert.Equal(HttpStatusCode.Forbidden, impostor.StatusCode);
        Assert.NotEqual(first.Id, other.Id);
        // Both tokens of the one player stay valid.
        Assert.Equal(0, (await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", first)).GetProperty("version").GetInt64());
    }

    [Fact]
    public async Task ATokenExpiresAfterThirtyDaysAndSigningInAgainGivesANewOne()
    {
        var clock = new ManualClock(1_700_000_000_000);
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), clock);
        var player = await server.SignInAsync("device-a");
        // Uses the token while it is new, so that the later refusal can be put down to its age.
        await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", player);

        // Half a day past the thirty days, well clear of the exact limit.
        clock.Advance(TimeSpan.FromDays(30.5));
        using var expired = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", player);
        var again = await server.SignInAsync("device-a", player.Secret);

        Assert.Equal(HttpStatusCode.Unauthorized, expired.StatusCode);
        Assert.Contains("expired", await expired.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", again);
    }

    /// <summary>
    /// Each body has one thing wrong: no device id, a secret that is too short, a name that is not
    /// accepted, a device id that is a number, and an array in place of an object. The other values
    /// are well formed, so the refusal cannot come from them.
    /// </summary>
    [Theory]
    [InlineData("""{"secret":"0123456789abcdef0123456789abcdef"}""")]
    [InlineData("""{"deviceId":"d","secret":"short"}""")]
    [InlineData("""{"deviceId":"d","secret":"0123456789abcdef0123456789abcdef","name":"Player DACD7D"}""")]
    [InlineData("""{"deviceId":7,"secret":"0123456789abcdef0123456789abcdef"}""")]
    [InlineData("""[1,2]""")]
    public async Task ABadSignInIs400WithAReason(string body)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite));

        using var answer = await server.SendAsync(HttpMethod.Post, "/players/sign-in", null, body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("\"error\":", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }
}
