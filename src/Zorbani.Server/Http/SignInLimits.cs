/*
 * Counts sign-ins in fixed windows held in this process's memory. Refusal spends a permit by
 * address, then for a new player a second one by address, then one by device, and stops at the
 * first limit that is spent. The counts live in the three limiters, so one instance has to serve
 * successive requests until it is disposed.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Zorbani.Server.Http;

/// <summary>
/// Sign-ins per device and per address: each one hands out a new token, so without a limit of their own a client
/// could sign in afresh whenever its token's allowance ran out.
/// </summary>
internal sealed class SignInLimits(ServerLimits limits) : IDisposable
{
    private readonly PartitionedRateLimiter<string> devices = Limiter(limits.SignInsPerDevice, limits.SignInWindow);
    private readonly PartitionedRateLimiter<string> addresses = Limiter(limits.SignInsPerAddress, limits.SignInWindow);
    private readonly PartitionedRateLimiter<string> newPlayers = Limiter(limits.NewPlayersPerAddress, limits.SignInWindow);

    /// <summary>Null when this sign-in may go ahead, else the 429 to answer.</summary>
    public IResult? Refusal(HttpContext context, string deviceId, bool newPlayer)
    {
        var address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        // Disposing a fixed-window lease gives no permit back: the attempt stays counted until the
        // window renews, even when a later check refuses it.
        using var byAddress = addresses.AttemptAcquire(address);
        if (!byAddress.IsAcquired)
        {
            return Refuse(context, $"at most {limits.SignInsPerAddress} sign-ins from one address");
        }

        if (newPlayer)
        {
            using var created = newPlayers.AttemptAcquire(address);
            if (!created.IsAcquired)
            {
                return Refuse(context, $"at most {limits.NewPlayersPerAddress} new players from one address");
            }
        }

        using var byDevice = devices.AttemptAcquire(deviceId);
        return byDevice.IsAcquired ? null : Refuse(context, $"at most {limits.SignInsPerDevice} sign-ins of one device");
    }

    public void Dispose()
    {
        devices.Dispose();
        addresses.Dispose();
        newPlayers.Dispose();
    }

    private IResult Refuse(HttpContext context, string what)
    {
        // The wait is the whole window rounded up to full seconds, at least 1, not the time left
        // in it: 1.5 s gives 2, an hour 3600.
        var seconds = Math.Max(1, (int)Math.Ceiling(limits.SignInWindow.TotalSeconds));
        context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        return ErrorAnswer.Of(StatusCodes.Status429TooManyRequests, $"Too many sign-ins: {what} every {seconds} seconds; try again later.");
    }

    /// <summary>
    /// A limit of zero or less puts all keys in one unlimited partition. Otherwise each key has its
    /// own window, and with no queue an attempt past the limit fails at once: with 10 permits, the
    /// eleventh.
    /// </summary>
    private static PartitionedRateLimiter<string> Limiter(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => permits <= 0
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = permits,
                Window = window,
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
}
