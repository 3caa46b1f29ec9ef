/*
 * Turns the argument list into one immutable record of benchmark options. Parse starts from the
 * defaults and walks left to right, replacing the properties an option names through a with
 * expression, so a repeated option keeps its last value. Bad input ends in an exception, never in
 * a partly filled record.
 */
using System.Globalization;

namespace Zorbani.Raylib.World;

/// <summary>
/// --window WxH, --buildings N, --seconds S, --screenshot PATH, --after SECONDS, --no-cull, and for looking at the
/// picture --edit-view (the editing camera with the placement guides on) and --confetti (bursts over the front).
/// </summary>
public sealed record BenchArgs(int Width, int Height, int Buildings, double Seconds, string? Screenshot, double After, bool Cull, bool EditView, bool Confetti)
{
    public static BenchArgs Parse(string[] args)
    {
        var result = new BenchArgs(720, 1280, 100, 10d, null, 3d, true, false, false);
        var i = 0;
        while (i < args.Length)
        {
            var option = args[i++];
            // Flags are settled before any value is read, so the argument after one is parsed as
            // the next option.
            if (option is "--no-cull" or "--edit-view" or "--confetti")
            {
                result = option switch
                {
                    "--no-cull" => result with { Cull = false },
                    "--edit-view" => result with { EditView = true },
                    _ => result with { Confetti = true },
                };
                continue;
            }

            var value = i < args.Length ? args[i++] : throw new ArgumentException($"{option} needs a value");
            // "540x960" splits into exactly two parts and sets both sizes; any other number of
            // parts fails the pattern and reaches the throwing arm.
            result = option switch
            {
                "--window" when value.Split('x') is [var w, var h] => result with { Width = Int(w), Height = Int(h) },
                "--buildings" => result with { Buildings = Int(value) },
                "--seconds" => result with { Seconds = double.Parse(value, CultureInfo.InvariantCulture) },
                "--screenshot" => result with { Screenshot = value },
                "--after" => result with { After = double.Parse(value, CultureInfo.InvariantCulture) },
                _ => throw new ArgumentException($"Unknown option {option}"),
            };
        }

        return result;
    }

    /// <summary>
    /// The invariant culture makes parsing independent of the machine's regional settings.
    /// </summary>
    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
