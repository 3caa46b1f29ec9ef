using System.Globalization;

namespace Zorbani.Engine.Raylib.Scripting;

/// <summary>
/// When a scripted step of a run is due: <see cref="Seconds"/> real seconds after the loop started, or a number of
/// <see cref="Frames"/> and of game <see cref="Seconds"/> (the frame times the game was stepped by) after a named
/// <see cref="Point"/> the game reports on reaching it, such as its start button becoming usable. A step keyed to
/// a point keeps in step with the game however slowly the machine draws; plain seconds are for measuring runs.
/// </summary>
public readonly record struct ScriptTime(string? Point, double Seconds, int Frames)
{
    private const int MaxFrames = 1_000_000;

    public static ScriptTime At(double seconds) => new(null, seconds, 0);

    public static ScriptTime After(string point, int frames = 0, double seconds = 0d) => new(point, seconds, frames);

    /// <summary>
    /// Reads "SECONDS" (real seconds after the start), "POINT", "POINT+FRAMES" or "POINT+SECONDSs" (game seconds);
    /// a point is a lower-case word.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out ScriptTime time)
    {
        time = default;
        text = text.Trim();
        if (text.IsEmpty || !char.IsAsciiLetterLower(text[0]))
        {
            var real = TryParseSeconds(text, out var seconds);
            time = At(seconds);
            return real;
        }

        var plus = text.IndexOf('+');
        var point = (plus < 0 ? text : text[..plus]).TrimEnd();
        if (point.ContainsAnyExceptInRange('a', 'z'))
        {
            return false;
        }

        var offset = plus < 0 ? "0" : text[(plus + 1)..].Trim();
        if (offset.EndsWith('s'))
        {
            var inSeconds = TryParseSeconds(offset[..^1], out var seconds);
            time = After(point.ToString(), seconds: seconds);
            return inSeconds;
        }

        var inFrames = int.TryParse(offset, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames <= MaxFrames;
        time = After(point.ToString(), frames);
        return inFrames;
    }

    /// <summary>Steps in time order when all are timed in real seconds (a stable sort), otherwise in the order given.</summary>
    internal static T[] InOrder<T>(IEnumerable<T> steps, Func<T, ScriptTime> time)
    {
        var all = steps.ToArray();
        return Array.TrueForAll(all, s => time(s).Point is null) ? [.. all.OrderBy(s => time(s).Seconds)] : all;
    }

    private static bool TryParseSeconds(ReadOnlySpan<char> text, out double seconds) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0d;
}
