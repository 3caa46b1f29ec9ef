using Zorbani.Engine.Services;

namespace Zorbani.Game.Tests.Support;

/// <summary>Every web request fails at once: these tests never reach a real endpoint.</summary>
public sealed class OfflineTransport : IHttpTransport
{
    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellationToken) =>
        Task.FromResult(HttpResponseData.Failed("offline"));
}
