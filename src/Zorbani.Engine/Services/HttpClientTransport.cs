using System.Buffers;
using System.Globalization;
using System.Text;

namespace Zorbani.Engine.Services;

/// <summary>The real transport over <see cref="HttpClient"/>. Time limits are kept by <see cref="HttpService"/>.</summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellationToken)
    {
        using var message = new HttpRequestMessage(request.Method, new Uri(request.Url, UriKind.Absolute));
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
        }

        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                // Content headers such as Content-Type need a content, so a bodiless request gets an empty one.
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
        var code = (int)response.StatusCode;
        var limit = request.MaxResponseBytes ?? int.MaxValue;
        var body = await ReadBodyAsync(response.Content, limit, cancellationToken).ConfigureAwait(false);
        var answer = response.IsSuccessStatusCode
            ? HttpResponseData.Ok(code, body ?? "")
            : HttpResponseData.Failed(
                string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {code} {response.ReasonPhrase}"), code, body ?? "");
        answer = answer with { RetryAfter = RetryAfter(response) };
        return body is null ? answer.OverLimit(limit) : answer;
    }

    public void Dispose() => client.Dispose();

    // A date is measured against the answer's own Date header, so no clock of this machine is read.
    private static TimeSpan? RetryAfter(HttpResponseMessage response) => response.Headers.RetryAfter switch
    {
        { Delta: { } delta } => delta,
        { Date: { } date } when response.Headers.Date is { } sent => date > sent ? date - sent : TimeSpan.Zero,
        _ => null,
    };

    // At most limit + 1 bytes are read, so a huge or endless answer costs no more than the limit; null when over it.
    // The bytes gather in a pooled buffer: the game asks the server something every game day.
    private static async Task<string?> ReadBodyAsync(HttpContent content, int limit, CancellationToken cancellationToken)
    {
        if (content.Headers.ContentLength > limit)
        {
            return null;
        }

        using var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        // Sized by the announced length up to 64 KB, grown as more arrives.
        var first = (int)Math.Min(Math.Min(content.Headers.ContentLength ?? 4096, limit), 64 * 1024);
        var buffer = ArrayPool<byte>.Shared.Rent(first + 1);
        try
        {
            var length = 0;
            int read;
            while ((read = await stream.ReadAsync(buffer.AsMemory(length), cancellationToken).ConfigureAwait(false)) > 0)
            {
                length += read;
                if (length > limit)
                {
                    return null;
                }

                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min((long)buffer.Length * 2, (long)limit + 1));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
            }

            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
