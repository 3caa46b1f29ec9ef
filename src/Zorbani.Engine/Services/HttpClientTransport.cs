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

        using var response = await client.SendAsync(message, cancellationToken).ConfigureAwait(false);
        var body = await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var code = (int)response.StatusCode;
        return response.IsSuccessStatusCode
            ? HttpResponseData.Ok(code, body)
            : HttpResponseData.Failed(
                string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {code} {response.ReasonPhrase}"), code, body);
    }

    public void Dispose() => client.Dispose();
}
