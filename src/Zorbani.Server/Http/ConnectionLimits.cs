using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Zorbani.Server.Http;

/// <summary>
/// Kestrel's own limits against idle and slow clients: a cap on open connections, and heads, idle connections
/// and bodies that must keep arriving at a minimum rate.
/// </summary>
internal static class ConnectionLimits
{
    /// <summary>A body slower than this is a client holding the connection, not a phone on a weak network.</summary>
    private static readonly MinDataRate MinBodyRate = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(10));

    public static void Apply(KestrelServerLimits kestrel, ServerLimits limits)
    {
        kestrel.MaxConcurrentConnections = limits.MaxConnections > 0 ? limits.MaxConnections : null;
        kestrel.MaxConcurrentUpgradedConnections = 0;
        kestrel.RequestHeadersTimeout = limits.HeadTimeout;
        kestrel.KeepAliveTimeout = limits.HeadTimeout * 3;
        kestrel.MinRequestBodyDataRate = MinBodyRate;
        kestrel.MinResponseDataRate = MinBodyRate;
        kestrel.Http2.MaxStreamsPerConnection = 16;
    }
}
