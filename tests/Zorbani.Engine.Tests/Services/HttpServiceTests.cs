/*
 * Checks HttpService from Send to callback: answers wait in a pending queue until DeliverPending
 * hands them out on the calling thread. Tests about real traffic use a LoopbackServer, and those
 * about timing, cancelling or order use a ScriptedTransport that answers from a delegate. Failures
 * such as timeouts and bad addresses must come back as unsuccessful responses, not exceptions.
 * SendAndWait does the polling for tests that only care about the final response.
 */
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class HttpServiceTests : IDisposable
{
    private readonly HttpService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public void AnswerIsDeliveredOnlyInDeliverPendingOnTheCallingThread()
    {
        using var server = new LoopbackServer(_ => (200, "1700000000123"));
        var calls = new List<(HttpResponseData Response, int Thread)>();

        var operation = service.Send(new HttpRequestData(HttpMethod.Get, server.Url), r => calls.Add((r, Environment.CurrentManagedThreadId)));
        // Waits without calling DeliverPending, so the answer is held in the queue while the next
        // checks run.
        WaitUntil(() => service.PendingCount == 1);

        Assert.Empty(calls);
        // The operation counts as done only once its answer is delivered, not when it arrives.
        Assert.False(operation.IsDone);

        service.DeliverPending();

        var (response, thread) = Assert.Single(calls);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(HttpResponseData.Ok(200, "1700000000123"), response);
        Assert.Same(response, operation.Response);
        // A further call finds nothing left, so the callback is not run twice.
        service.DeliverPending();
        Assert.Single(calls);
    }

    /// <summary>
    /// The PUT body mixes Korean text with escaped quotes, so a wrong encoding in either direction
    /// would change the echo.
    /// </summary>
    [Theory]
    [InlineData("GET", null)]
    [InlineData("POST", "{\"score\":10}")]
    [InlineData("PUT", "{\"userName\":\"행성 \\\"별\\\"\"}")]
    [InlineData("DELETE", "{}")]
    public void EachVerbReachesTheServerWithHeadersAndBody(string verb, string? body)
    {
        using var server = new LoopbackServer(r => (200, "echo:" + r.Method + ":" + r.Body));
        var request = new HttpRequestData(new HttpMethod(verb), server.Url + "api/save")
        {
            Headers = [new("Content-Type", "application/json"), new("Authorization", "Bearer token-1"), new("X-Game", "Zorbani")],
            Body = body,
        };

        var response = SendAndWait(request);

        var received = Assert.Single(server.Received);
        Assert.Equal(verb, received.Method);
        Assert.Equal("/api/save", received.Path);
        Assert.Equal(body ?? "", received.Body);
        // Also expected for the GET row, which has no body to carry the content type.
        Assert.Equal("application/json", received.Headers["Content-Type"]);
        Assert.Equal("Bearer token-1", received.Headers["Authorization"]);
        Assert.Equal("Zorbani", received.Headers["X-Game"]);
        // A null body adds nothing to the string, so the GET row expects "echo:GET:".
        Assert.Equal(HttpResponseData.Ok(200, "echo:" + verb + ":" + body), response);
    }

    [Theory]
    [InlineData(204, true)]
    [InlineData(299, true)]
    [InlineData(301, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void OnlyA2xxStatusIsSuccess(int status, bool success)
    {
        // A 204 answer may not carry a body, so the server sends none for it; 301 is left empty
        // too.
        using var server = new LoopbackServer(_ => (status, status == 204 || status == 301 ? "" : "answer"));

        var response = SendAndWait(new HttpRequestData(HttpMethod.Get, server.Url));

        Assert.Equal(success, response.Success);
        Assert.Equal(status, response.StatusCode);
        if (success)
        {
            Assert.Equal("", response.Error);
        }
        else
        {
            // An error status keeps its code and puts the status line in Error, for example
            // "HTTP/1.1 404 " and the reason.
            Assert.StartsWith($"HTTP/1.1 {status} ", response.Error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ServerThatNeverAnswersGivesAFailureAfterTheTimeLimit()
    {
        // A null answer makes the server hold the request open, so only the client's limit can end
        // it.
        using var server = new LoopbackServer(_ => null);

        var response = SendAndWait(new HttpRequestData(HttpMethod.Get, server.Url) { Timeout = TimeSpan.FromSeconds(0.3) });

        Assert.False(response.Success);
        // Zero means that no HTTP status was ever received.
        Assert.Equal(0, response.StatusCode);
        Assert.Contains("timeout", response.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void TransportIgnoringItsTokenStillTimesOut()
    {
        // This task never completes and the delegate ignores its token, so the service has to stop
        // waiting by itself. The limit comes from DefaultTimeout here, as the request sets none.
        var never = new TaskCompletionSource<HttpResponseData>();
        using var scripted = new HttpService(new ScriptedTransport((_, _) => never.Task)) { DefaultTimeout = TimeSpan.FromSeconds(0.3) };

        var response = SendAndWait(scripted, new HttpRequestData(HttpMethod.Get, "http://time.test/"));

        Assert.False(response.Success);
        Assert.Contains("timeout", response.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("")]
    public void UnreachableOrBadAddressIsAFailedAnswerNotAnException(string url)
    {
        // Attribute arguments must be constants, so the word stands for an address whose free port
        // is chosen while the test runs.
        if (url == "refused")
        {
            url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/";
        }

        var response = SendAndWait(new HttpRequestData(HttpMethod.Post, url) { Body = "{}" });

        Assert.False(response.Success);
        Assert.Equal(0, response.StatusCode);
        Assert.NotEmpty(response.Error);
    }

    [Fact]
    public void AbortedRequestNeverRunsItsCallback()
    {
        using var server = new LoopbackServer(_ => (200, "late"));
        var called = false;
        var operation = service.Send(new HttpRequestData(HttpMethod.Get, server.Url), _ => called = true);
        // The answer is already queued when Abort is called, so this covers the late case where
        // there is no transfer left to cancel.
        WaitUntil(() => service.PendingCount == 1);

        operation.Abort();
        service.DeliverPending();

        Assert.False(called);
        // An aborted operation never becomes done, so code waiting for IsDone alone would wait
        // forever.
        Assert.False(operation.IsDone);
        Assert.True(operation.IsAborted);
    }

    [Fact]
    public async Task AbortCancelsTheRequestInFlight()
    {
        var cancelled = new TaskCompletionSource();
        using var scripted = new HttpService(new ScriptedTransport(async (_, token) =>
        {
            // Register runs its callback at once if the token is already cancelled, so the signal
            // is not lost when Abort comes first.
            using var registration = token.Register(() => cancelled.TrySetResult());
            await Task.Delay(Timeout.Infinite, token);
            return HttpResponseData.Ok(200, "");
        }));

        var operation = scripted.Send(new HttpRequestData(HttpMethod.Get, "http://time.test/"));
        operation.Abort();

        // Throws a TimeoutException after 10 seconds if the token is not cancelled, instead of
        // hanging the run.
        await cancelled.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheOtherAnswersStillArrive()
    {
        using var log = LogCapture.Install();
        using var scripted = new HttpService(new ScriptedTransport((r, _) => Task.FromResult(HttpResponseData.Ok(200, r.Url))));
        var delivered = new List<string>();

        scripted.Send(new HttpRequestData(HttpMethod.Get, "http://a.test/"), _ => throw new InvalidOperationException("boom"));
        scripted.Send(new HttpRequestData(HttpMethod.Get, "http://b.test/"), r => delivered.Add(r.Body));
        // Both answers are queued first, so a single DeliverPending call has to get past the
        // throwing callback to reach the other one.
        WaitUntil(() => scripted.PendingCount == 2);
        scripted.DeliverPending();

        Assert.Equal(["http://b.test/"], delivered);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    private HttpResponseData SendAndWait(HttpRequestData request) => SendAndWait(service, request);

    /// <summary>
    /// Delivers inside the polled condition, because IsDone changes only through DeliverPending.
    /// Response is set once the operation is done, so the result is not null; an aborted request
    /// must not be awaited this way.
    /// </summary>
    private static HttpResponseData SendAndWait(HttpService target, HttpRequestData request)
    {
        var operation = target.Send(request);
        WaitUntil(() =>
        {
            target.DeliverPending();
            return operation.IsDone;
        });
        return operation.Response!;
    }

    // Bounded polling, as a host's frames would: not a timing assertion.
    private static void WaitUntil(Func<bool> condition)
    {
        // Waits up to about 30 seconds, 3000 × 10 ms. The assert evaluates the condition again
        // afterwards, so it must bear being called after it has turned true.
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            Thread.Sleep(10);
        }

        Assert.True(condition(), "no answer arrived");
    }

    /// <summary>
    /// Passes the request and the service's token straight to the delegate, so each test decides
    /// when, how and whether an answer comes.
    /// </summary>
    private sealed class ScriptedTransport(Func<HttpRequestData, CancellationToken, Task<HttpResponseData>> answer) : IHttpTransport
    {
        public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellationToken) =>
            answer(request, cancellationToken);
    }
}
