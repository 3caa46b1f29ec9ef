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
        if (body is null)
        {
            return HttpResponseData.TooLarge(limit, code);
        }

        return response.IsSuccessStatusCode
            ? HttpResponseData.Ok(code, body)
            : HttpResponseData.Failed(
                string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {code} {response.ReasonPhrase}"), code, body);
    }

    public void Dispose() => client.Dispose();

    // At most limit + 1 bytes are read, so a huge or endless answer costs no more than the limit; null when over it.
    private static async Task<string?> ReadBodyAsync(HttpContent content, int limit, CancellationToken cancellationToken)
    {
        if (content.Headers.ContentLength > limit)
        {
            return null;
        }

        using var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);

        // The read buffer is lent by the shared pool: the game asks the server twice every game day, and a new
        // 64 KB buffer each time was most of what the process allocated in steady play.
        var size = System.Math.Min(limit, 64 * 1024) + 1;
        var buffer = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            using var body = new MemoryStream();
            int read;
            while ((read = await stream.ReadAsync(buffer.AsMemory(0, size), cancellationToken).ConfigureAwait(false)) > 0)
            {
                body.Write(buffer, 0, read);
                if (body.Length > limit)
                {
                    return null;
                }
            }

            return Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
