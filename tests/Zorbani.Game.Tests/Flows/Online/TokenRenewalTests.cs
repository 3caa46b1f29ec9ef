/*
 * Checks that HttpGameServices answers a 401 by signing in once more and repeating the refused
 * request, and that it gives up when the repeat is refused too. A ScriptedTransport replies in
 * place of a server, by the address and bearer token of each request, and keeps the requests in
 * Sent. Both rows send the same requests and differ in what the caller receives: a score or null.
 */
using Zorbani.Engine.Services;
using Zorbani.Game.Tests.Services.Network;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class TokenRenewalTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnExpiredTokenSignsInAgainAndRepeatsTheRequestOnce(bool alwaysRefused)
    {
        // Numbers the tokens, so the reply can tell the first sign-in's token-1 from the renewed
        // token-2. Requests may be handled on other threads, hence the interlocked count.
        var tokens = 0;
        var transport = new ScriptedTransport(request =>
        {
            if (request.Url.EndsWith("/players/sign-in", StringComparison.Ordinal))
            {
                var token = "token-" + Interlocked.Increment(ref tokens);
                return HttpResponseData.Ok(200, "{\"playerId\":\"7\",\"name\":\"Seven\",\"token\":\"" + token + "\",\"created\":false}");
            }

            var bearer = request.Headers.FirstOrDefault(h => h.Key == "Authorization").Value;
            // token-1 counts as expired in both rows. With alwaysRefused false, token-2 gets the
            // row with rank 3 and score 40; with true it is refused as well.
            return alwaysRefused || bearer == "Bearer token-1"
                ? HttpResponseData.Failed("HTTP/1.1 401 Unauthorized", 401, "{\"error\":\"The bearer token is unknown or has expired; sign in again.\"}")
                : HttpResponseData.Ok(200, "{\"rows\":[{\"rank\":3,\"playerId\":7,\"name\":\"Seven\",\"score\":40}]}");
        });
        using var headless = HeadlessHost.Create("zorbani-token").WithHttp(transport).Build();
        var client = new GameServerClient(headless.Host, "http://games.test");
        var services = new HttpGameServices(client);
        var signedIn = false;
        services.Authenticate(ok => signedIn = ok);
        // The first sign-in has to finish before the scores are asked for, so that the request
        // goes out with token-1 and meets the refusal.
        Pump(headless, () => signedIn);

        var answered = false;
        LeaderboardScore? own = null;
        // Null is the answer when the renewal does not help, so a separate flag marks that the
        // callback ran.
        services.LoadScores("board", 100, score => (own, answered) = (score, true));
        Pump(headless, () => answered);

        Assert.Equal(alwaysRefused ? null : new LeaderboardScore(3, 40), own);
        // One sign-in comes from Authenticate and one from the renewal; a third would mean that a
        // lasting refusal sends the client round in a loop. The board request likewise goes out
        // once with each token.
        Assert.Equal(2, transport.Sent.Count(r => r.Url.EndsWith("/sign-in", StringComparison.Ordinal)));
        Assert.Equal(2, transport.Sent.Count(r => r.Url.Contains("/leaderboard/around", StringComparison.Ordinal)));
        var secret = File.ReadAllText(Path.Combine(headless.DataFolder, DeviceSecret.FileName));
        // Shows that the file holds the secret really sent, without which the log check below
        // would search for the wrong text.
        Assert.Contains(secret, transport.Sent[0].Body, StringComparison.Ordinal);
        Assert.DoesNotContain(headless.LogLines.Entries, e => e.Message.Contains(secret, StringComparison.Ordinal) || e.Message.Contains("token-", StringComparison.Ordinal));
    }

    // Answers arrive on other threads; the limit only keeps a broken client from hanging the run.
    private static void Pump(HeadlessHost headless, Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "no answer came");
            headless.Step();
            // Gives the threads that bring the answers time to run between frames.
            Thread.Sleep(1);
        }
    }
}
