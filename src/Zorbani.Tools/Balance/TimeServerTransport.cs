using System.Globalization;
using Zorbani.Engine.Services;

namespace Zorbani.Tools.Balance;

/// <summary>
/// The network of a balance run: every GET is the time endpoint and answers the simulated clock's Unix
/// milliseconds, so the time sync succeeds at once with no offset. Anything else fails as offline.
/// </summary>
internal sealed class TimeServerTransport(SimulatedClock clock) : IHttpTransport
{
    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        var response = request.Method == HttpMethod.Get
            ? HttpResponseData.Ok(200, clock.UnixMilliseconds.ToString(CultureInfo.InvariantCulture))
            : HttpResponseData.Failed("offline");
        return Task.FromResult(response);
    }
}
