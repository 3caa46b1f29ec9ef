namespace Zorbani.Engine.Services;

/// <summary>Sends one request; tests of the game replace it to script answers without a network.</summary>
public interface IHttpTransport
{
    /// <summary>May throw on transport faults; the caller turns any exception into a failed answer.</summary>
    Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellationToken);
}
