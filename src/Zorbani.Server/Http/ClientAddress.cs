using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.HttpOverrides;

namespace Zorbani.Server.Http;

/// <summary>
/// Behind trusted reverse proxies the client is the right-most "X-Forwarded-For" address that is not one of
/// them; the header of any other peer is ignored, so a client cannot choose the address it is counted under.
/// </summary>
internal static class ClientAddress
{
    public static void Use(IApplicationBuilder app, IReadOnlyList<string> trustedProxies)
    {
        if (trustedProxies.Count == 0)
        {
            return;
        }

        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        // The defaults trust loopback; only what the setting names is trusted here.
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in trustedProxies)
        {
            if (System.Net.IPNetwork.TryParse(proxy, out var network) && proxy.Contains('/', StringComparison.Ordinal))
            {
                options.KnownIPNetworks.Add(network);
            }
            else if (IPAddress.TryParse(proxy, out var address))
            {
                options.KnownProxies.Add(address);
            }
            else
            {
                throw new ArgumentException($"A trusted proxy must be an address or a network like 10.0.0.0/8, not \"{proxy}\".", nameof(trustedProxies));
            }
        }

        app.UseForwardedHeaders(options);
    }
}
