using System.Reflection;

namespace Zorbani.Desktop;

/// <summary>The game's version as built: the release number, and the commit it was built from when known.</summary>
internal static class GameVersion
{
    /// <summary>For example "1.0.0 (0863e41)".</summary>
    public static string Text { get; } = Describe(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    internal static string Describe(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "unknown";
        }

        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
        {
            return informational;
        }

        var commit = informational[(plus + 1)..];
        return $"{informational[..plus]} ({commit[..Math.Min(7, commit.Length)]})";
    }
}
