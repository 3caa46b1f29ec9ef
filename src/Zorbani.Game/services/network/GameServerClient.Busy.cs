using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.Network;

// A server that answers it is busy (429, 503) is left alone for as long as it asks, and longer with each busy
// answer in a row, with jitter seeded by the device; meanwhile requests fail at once without going out.
public sealed partial class GameServerClient
{
    /// <summary>The pause after a busy answer without Retry-After; it doubles with each busy answer in a row.</summary>
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(2);

    /// <summary>No pause is longer, whatever the server asks.</summary>
    public static readonly TimeSpan MaxPause = TimeSpan.FromMinutes(5);

    private static readonly HttpResponseData Paused = HttpResponseData.Failed("The game server asked for a pause in requests", 429);

    private DateTimeOffset quietUntil = DateTimeOffset.MinValue;
    private int busyInARow;
    private Random? jitter;

    /// <summary>Whether requests are held back now because the server asked for a pause.</summary>
    public bool IsPaused => host.Clock.GetUtcNow() < quietUntil;

    /// <summary>The pause after the given busy answer in a row (1 on), from 0 to 1 of jitter: up to half the pause again.</summary>
    public static TimeSpan PauseAfter(int busyInARow, TimeSpan? retryAfter, double jitter)
    {
        var backoff = FirstPause * Math.Pow(2, Math.Clamp(busyInARow - 1, 0, 16));
        var pause = retryAfter is { } asked && asked > backoff ? asked : backoff;
        var spread = pause * (1 + (0.5 * Math.Clamp(jitter, 0, 1)));
        return spread < MaxPause ? spread : MaxPause;
    }

    // Every answer passes here, on the main thread.
    private void Noted(HttpResponseData response)
    {
        if (response.StatusCode is not (429 or 503))
        {
            if (response.StatusCode != 0)
            {
                busyInARow = 0;
            }

            return;
        }

        if (ReferenceEquals(response, Paused))
        {
            return;
        }

        busyInARow++;
        jitter ??= DeviceJitter.For(host.Device.DeviceUniqueIdentifier);
        var pause = PauseAfter(busyInARow, response.RetryAfter, jitter.NextDouble());
        quietUntil = host.Clock.GetUtcNow() + pause;
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"The game server at {BaseUrl} is busy ({response.StatusCode}): requests pause for {pause.TotalSeconds:0.#} s"));
    }

}
