namespace Zorbani.Game.Core;

/// <summary>
/// The time between two clock readings in milliseconds, without overflow: any two 64-bit stamps give an answer,
/// held within a century either way, which every later conversion (seconds as float, time spans) can take.
/// </summary>
public static class TimeAway
{
    public const long MaxMilliseconds = 100L * 365 * 24 * 3600 * 1000;

    public static long Milliseconds(long now, long then)
    {
        var d = (Int128)now - then;
        return (long)Int128.Clamp(d, -MaxMilliseconds, MaxMilliseconds);
    }

    /// <summary>Whole seconds of a positive time away, the division in single precision as the rest rules have it.</summary>
    public static long Seconds(long milliseconds) => (long)(Math.Clamp(milliseconds, 0, MaxMilliseconds) / 1000f);
}
