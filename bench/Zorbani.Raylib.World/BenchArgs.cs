using System.Globalization;

namespace Zorbani.Raylib.World;

/// <summary>--window WxH, --buildings N, --seconds S, --screenshot PATH, --after SECONDS, --no-cull.</summary>
public sealed record BenchArgs(int Width, int Height, int Buildings, double Seconds, string? Screenshot, double After, bool Cull)
{
    public static BenchArgs Parse(string[] args)
    {
        var result = new BenchArgs(720, 1280, 100, 10d, null, 3d, true);
        var i = 0;
        while (i < args.Length)
        {
            var option = args[i++];
            if (option == "--no-cull")
            {
                result = result with { Cull = false };
                continue;
            }

            var value = i < args.Length ? args[i++] : throw new ArgumentException($"{option} needs a value");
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

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
