using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zorbani.Server.Endpoints;
using Zorbani.Server.Players;

namespace Zorbani.Server.Http;

/// <summary>
/// Fixed windows, by player token first and by address second: a request with a bearer token counts against its
/// token only, so players behind one address (a NAT, a proxy) do not share one allowance; a request without one
/// counts against its address. A token the server does not know costs its address a request too, so made-up
/// tokens buy no extra allowance. The time has an allowance of its own per address, far larger, so a busy address
/// never keeps a game from starting. A full window answers 429 with Retry-After: the seconds until it ends.
/// </summary>
internal static class RateLimits
{
    private enum Kind
    {
        Address,
        Token,
        Time,
    }

    public static void Use(IApplicationBuilder app, ServerLimits limits, IRateCounters counters)
    {
        if (limits.PerAddress <= 0 && limits.PerToken <= 0 && limits.PerAddressTime <= 0)
        {
            return;
        }

        app.Use(async (context, next) =>
        {
            var token = CurrentPlayer.TokenOf(context.Request);
            var kind = context.Request.Path.Value == TimeEndpoint.Path ? Kind.Time : token is null ? Kind.Address : Kind.Token;
            var permits = Permits(kind, limits);
            if (permits > 0)
            {
                var counted = await counters.HitAsync(Key(kind, context, token), limits.RateWindow).ConfigureAwait(false);
                if (counted.Count > permits)
                {
                    await RefuseAsync(context, kind, permits, counted, limits).ConfigureAwait(false);
                    return;
                }
            }

            await next(context).ConfigureAwait(false);
            if (kind == Kind.Token && limits.PerAddress > 0 && context.Response.StatusCode == StatusCodes.Status401Unauthorized)
            {
                await counters.HitAsync(Key(Kind.Address, context, null), limits.RateWindow).ConfigureAwait(false);
            }
        });
    }

    private static int Permits(Kind kind, ServerLimits limits) => kind switch
    {
        Kind.Time => limits.PerAddressTime,
        Kind.Token => limits.PerToken,
        _ => limits.PerAddress,
    };

    // A token is counted by its hash: the counters, in Redis too, never hold one in clear.
    private static string Key(Kind kind, HttpContext context, string? token) => kind switch
    {
        Kind.Token => "token:" + Convert.ToBase64String(Tokens.Hash(token!)),
        Kind.Time => "time:" + context.Connection.RemoteIpAddress,
        _ => "address:" + context.Connection.RemoteIpAddress,
    };

    private static Task RefuseAsync(HttpContext context, Kind kind, int permits, RateCount counted, ServerLimits limits)
    {
        var retry = Math.Max(1, (int)Math.Ceiling(counted.ResetsIn.TotalSeconds));
        var window = Math.Max(1, (int)Math.Ceiling(limits.RateWindow.TotalSeconds));
        var per = kind switch
        {
            Kind.Time => "address for the time",
            Kind.Token => "token",
            _ => "address",
        };
        context.Response.Headers.RetryAfter = retry.ToString(CultureInfo.InvariantCulture);
        return ErrorAnswer.WriteAsync(context, StatusCodes.Status429TooManyRequests,
            $"Too many requests: at most {permits} per {per} every {window} seconds; try again in {retry} seconds.");
    }
}
