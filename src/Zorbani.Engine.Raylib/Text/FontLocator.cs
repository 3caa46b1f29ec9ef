using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// Finds a Korean-capable font: the setting, then ZORBANI_FONT, then fontconfig, then the usual Windows and macOS
/// fonts, then the font shipped with the game. A setting or variable naming a missing file is reported and the
/// search goes on.
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "ZORBANI_FONT";

    private static readonly (string Regular, string? Bold)[] KnownFonts =
    [
        (@"C:\Windows\Fonts\malgun.ttf", @"C:\Windows\Fonts\malgunbd.ttf"),
        ("/System/Library/Fonts/AppleSDGothicNeo.ttc", null),
        ("/System/Library/Fonts/Supplemental/AppleGothic.ttf", null),
        ("/Library/Fonts/AppleGothic.ttf", null),
    ];

    public static FontChoice? Find(string? setting, FontChoice? shipped = null) =>
        Find(setting, Environment.GetEnvironmentVariable(EnvironmentVariable), FontConfig.Match, File.Exists, shipped);

    /// <summary>The search, with its outside world passed in.</summary>
    public static FontChoice? Find(
        string? setting, string? environment, Func<string, FontConfig.Result?> match, Func<string, bool> exists, FontChoice? shipped = null)
    {
        foreach (var (source, path) in new[] { ("Font setting", setting), (EnvironmentVariable, environment) })
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                continue;
            }

            if (exists(path))
            {
                return new FontChoice(path, BoldSibling(path, exists));
            }

            Log.Warning($"{source} names {path}, which does not exist; looking for a system font");
        }

        if (match(":lang=ko") is { SupportsKorean: true } found && exists(found.File))
        {
            var bold = match(found.Family + ":weight=bold");
            var boldFile = bold is not null && bold.File != found.File && exists(bold.File) ? bold.File : null;
            return new FontChoice(found.File, boldFile);
        }

        foreach (var (regular, bold) in KnownFonts)
        {
            if (exists(regular))
            {
                return new FontChoice(regular, bold is not null && exists(bold) ? bold : null);
            }
        }

        return shipped is not null && exists(shipped.Regular)
            ? shipped with { Bold = shipped.Bold is not null && exists(shipped.Bold) ? shipped.Bold : null }
            : null;
    }

    /// <summary>"X.ttf" → "X-Bold.ttf", "XBold.ttf" or "Xbd.ttf" beside it, when one exists.</summary>
    internal static string? BoldSibling(string path, Func<string, bool> exists)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        foreach (var suffix in new[] { "-Bold", "Bold", "bd" })
        {
            var candidate = Path.Combine(folder, stem + suffix + extension);
            if (exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
