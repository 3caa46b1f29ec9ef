/*
 * Builds the request limits for the ASP.NET Core pipeline from ServerLimits: at most one
 * fixed-window limiter per address and one per token, joined into a single global limiter. Add
 * registers it together with the handler that answers a refused request, and Window gives both
 * limiters the same settings but for the permit count. The counts live in the limiters, in this
 * process's memory.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Zorbani.Server.Players;

namespace Zorbani.Server.Http;

/// <summary>Fixed windows per client address and per bearer token; either one full answers 429.</summary>
internal static class RateLimits
{
    public static bool Add(IServiceCollection services, ServerLimits limits)
    {
        var limiters = new List<PartitionedRateLimiter<HttpContext>>();
        if (limits.PerAddress > 0)
        {
            limiters.Add(PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "", _ => Window(limits.PerAddress, limits))));
        }

        if (limits.PerToken > 0)
        {
            // A request without a bearer token is not counted here, only by the address limiter
            // when that is on.
            limiters.Add(PartitionedRateLimiter.Create<HttpContext, string>(context =>
                CurrentPlayer.TokenOf(context.Request) is { } token
                    ? RateLimitPartition.GetFixedWindowLimiter(token, _ => Window(limits.PerToken, limits))
                    : RateLimitPartition.GetNoLimiter("")));
        }

        // With both limits off nothing is registered, and false tells the caller so.
        if (limiters.Count == 0)
        {
            return false;
        }

        services.AddRateLimiter(options =>
        {
            // Chained, a request needs a permit from each limiter in the order added; one refused
            // for its token has still used up an address permit.
            options.GlobalLimiter = limiters.Count == 1 ? limiters[0] : PartitionedRateLimiter.CreateChained([.. limiters]);
            options.OnRejected = (rejected, token) =>
            {
                // Rounded up and at least 1, so a window of 1.5 seconds gives 2; it is the whole
                // window, not the time left in it.
                var seconds = Math.Max(1, (int)Math.Ceiling(limits.RateWindow.TotalSeconds));
                rejected.HttpContext.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                return new ValueTask(ErrorAnswer.WriteAsync(rejected.HttpContext, StatusCodes.Status429TooManyRequests,
                    $"Too many requests: at most {Allowance(limits)} every {seconds} seconds; try again later."));
            };
        });
        return true;
    }

    /// <summary>
    /// The last arm can assume a token limit, because Add returns early when both are off.
    /// </summary>
    private static string Allowance(ServerLimits limits) => (limits.PerAddress, limits.PerToken) switch
    {
        (> 0, > 0) => $"{limits.PerAddress} per address and {limits.PerToken} per token",
        (> 0, _) => $"{limits.PerAddress} per address",
        _ => $"{limits.PerToken} per token",
    };

    private static FixedWindowRateLimiterOptions Window(int permits, ServerLimits limits) => new()
    {
        PermitLimit = permits,
        Window = limits.RateWindow,
        QueueLimit = 0,
        AutoReplenishment = true,
    };
}
