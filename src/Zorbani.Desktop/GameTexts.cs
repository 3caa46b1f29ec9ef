using Zorbani.Game.Data;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// The texts whose glyphs the font atlases hold from the start: the names and descriptions of the design data and
/// the screens' fixed texts (the large atlases draw only these, ASCII and the common symbols).
/// </summary>
internal static class GameTexts
{
    // The asset is JSON with its Korean texts unescaped, so its characters are exactly those of its texts.
    public static IReadOnlyCollection<string> Load()
    {
        var texts = new List<string>(StringValues.AllTexts());
        using var stream = typeof(DesignTables).Assembly.GetManifestResourceStream(DesignTables.ResourceName);
        if (stream is not null)
        {
            using var reader = new StreamReader(stream);
            texts.Add(reader.ReadToEnd());
        }

        return texts;
    }
}
