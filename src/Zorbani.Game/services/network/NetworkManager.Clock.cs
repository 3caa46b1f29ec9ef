using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Network;

// The device clock (the host's TimeProvider) corrected by the offset to the server's time.
public sealed partial class NetworkManager
{
    // Milliseconds, despite the name: server time minus device time. Never saved; every host starts at 0.
    private static long gapSecond;

    internal static void ResetStatics() => gapSecond = 0;

    public static long GapSecond => gapSecond;

    /// <summary>Milliseconds since the Unix epoch (UTC) on the server-corrected clock.</summary>
    public static long NowMilliseconds => DeviceUtcMilliseconds + gapSecond;

    /// <summary>The same instant as <see cref="NowMilliseconds"/>, in the device's local time zone.</summary>
    public static DateTime Now => GameContext.Host.Clock.GetLocalNow().AddMilliseconds(gapSecond).DateTime;

    /// <summary>Takes the offset to <paramref name="serverTime"/> (Unix milliseconds) at this moment.</summary>
    public static void SetServerTime(long serverTime) => gapSecond = serverTime - DeviceUtcMilliseconds;

    private static long DeviceUtcMilliseconds => GameContext.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
