using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Services.Network;

// A server that answers it is busy (429, 503, or any answer with Retry-After) is left alone for as long as it
// asks, and longer each time, with jitter, so the players behind one address do not all come back at once.
// Other failures are retried at once, as before.
public sealed partial class NetworkManager
{
    /// <summary>The wait before the first retry of a busy server; it doubles with each retry.</summary>
    public const double FirstBackoffSeconds = 1;

    /// <summary>No wait is longer, whatever a server asks: the game still has to start.</summary>
    public const double MaxBackoffSeconds = 120;

    private HttpResponseData? lastTimeResponse;

    private Random? jitter;

    /// <summary>Seconds to wait before retry number <paramref name="retry"/> (1 to 3); 0 retries at once.</summary>
    /// <param name="jitter">A random number from 0 to 1: up to half the wait again.</param>
    public static double RetryDelay(int retry, int status, TimeSpan? retryAfter, double jitter)
    {
        if (retryAfter is null && status is not (429 or 503))
        {
            return 0;
        }

        var backoff = FirstBackoffSeconds * Math.Pow(2, Math.Max(0, retry - 1));
        var wait = Math.Max(backoff, retryAfter?.TotalSeconds ?? 0);
        return Math.Min(MaxBackoffSeconds, wait * (1 + (0.5 * Math.Clamp(jitter, 0, 1))));
    }

    private void Seen(HttpResponseData response) => lastTimeResponse = response;

    private void RetryAfterBusy()
    {
        var answer = lastTimeResponse;
        lastTimeResponse = null;
        var delay = answer is null ? 0 : RetryDelay(retryCount, answer.StatusCode, answer.RetryAfter, (jitter ??= DeviceJitter.For(GameContext.Host.Device.DeviceUniqueIdentifier)).NextDouble());
        if (delay <= 0)
        {
            UpdateServerTime();
            return;
        }

        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"UpdateServerTime: the server is busy ({answer!.StatusCode}); trying again in {delay:0.#} s"));
        LoadingPop.ShowPopup();
        StartTask(RetryLater(delay));
    }

    private IEnumerator<Wait> RetryLater(double seconds)
    {
        yield return Wait.RealSeconds(seconds);
        UpdateServerTime();
    }
}
