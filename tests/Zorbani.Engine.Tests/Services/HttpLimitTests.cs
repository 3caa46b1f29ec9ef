/*
 * Sends requests through a real HttpService to a LoopbackServer and checks what comes back around
 * the size limit. The answer arrives some time after Send, so each test sleeps and calls
 * DeliverPending until the callback has set response, then asserts on it. The server's body is
 * built in the test, so its exact byte length is known.
 */
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

// An answer is read to its request's size limit and no further: a huge body fails the request instead of filling
// the memory.
public sealed class HttpLimitTests : IDisposable
{
    private readonly HttpService service = new();

    public void Dispose() => service.Dispose();

    /// <summary>
    /// An answer of exactly the limit is taken and one byte more fails. Null leaves the service's
    /// own limit, 1024 * 1024 = 1,048,576 bytes, so 1,048,577 is refused.
    /// </summary>
    [Theory]
    [InlineData(64, 64, true)]
    [InlineData(64, 65, false)]
    [InlineData(64, 20_000_000, false)]
    [InlineData(null, 1024 * 1024, true)]
    [InlineData(null, (1024 * 1024) + 1, false)]
    public void AnAnswerLongerThanItsLimitFails(int? limit, int size, bool taken)
    {
        // The digit is one byte in UTF-8, so size counts characters and bytes alike.
        using var server = new LoopbackServer(_ => (200, new string('7', size)));
        HttpResponseData? response = null;

        service.Send(new HttpRequestData(HttpMethod.Get, server.Url) { MaxResponseBytes = limit }, r => response = r);
        // At most 3000 sleeps of 5 ms, about 15 seconds; after that response is still null and
        // NotNull fails instead of the test hanging.
        for (var i = 0; i < 3000 && response is null; i++)
        {
            Thread.Sleep(5);
            service.DeliverPending();
        }

        Assert.NotNull(response);
        Assert.Equal(taken, response.Success);
        Assert.Equal(taken ? size : 0, response.Body.Length);
        if (!taken)
        {
            Assert.StartsWith("The answer is larger than ", response.Error, StringComparison.Ordinal);
        }
    }

    // Gathered over several reads into a buffer that grows: three-byte characters cross the reads' edges.
    [Fact]
    public void AKoreanAnswerOverManyReadsComesBackWhole()
    {
        // Four three-byte syllables and two spaces make 14 bytes; times 20,000 that is 280,000,
        // still under the default limit.
        var body = string.Concat(Enumerable.Repeat("인구 백만 ", 20_000));
        using var server = new LoopbackServer(_ => (200, body));
        HttpResponseData? response = null;

        service.Send(new HttpRequestData(HttpMethod.Get, server.Url), r => response = r);
        for (var i = 0; i < 3000 && response is null; i++)
        {
            Thread.Sleep(5);
            service.DeliverPending();
        }

        Assert.NotNull(response);
        Assert.True(response.Success, response.Error);
        Assert.Equal(body, response.Body);
    }

    // A refusal longer than the limit is still the refusal: its status, and how long the server asks to wait.
    [Theory]
    [InlineData(429, "7", 7.0)]
    [InlineData(503, null, null)]
    public void AFailedAnswerPastTheLimitKeepsItsStatusAndRetryAfter(int status, string? retryAfter, double? seconds)
    {
        // The null row sends no Retry-After, and response.RetryAfter is then expected to be null
        // too.
        var headers = retryAfter is null ? null : new Dictionary<string, string> { ["Retry-After"] = retryAfter };
        // The body is 10 + 200 + 2 = 212 bytes, well past the limit of 64.
        using var server = new LoopbackServer(_ => (status, "{\"error\":\"" + new string('x', 200) + "\"}"), headers);
        HttpResponseData? response = null;

        service.Send(new HttpRequestData(HttpMethod.Get, server.Url) { MaxResponseBytes = 64 }, r => response = r);
        for (var i = 0; i < 3000 && response is null; i++)
        {
            Thread.Sleep(5);
            service.DeliverPending();
        }

        Assert.NotNull(response);
        Assert.False(response.Success);
        Assert.Equal(status, response.StatusCode);
        Assert.StartsWith("HTTP/1.1 " + status, response.Error, StringComparison.Ordinal);
        Assert.Equal("", response.Body);
        Assert.Equal(seconds, response.RetryAfter?.TotalSeconds);
    }
}
