using Zorbani.Game.Data;

namespace Zorbani.Desktop;

/// <summary>The texts whose glyphs the font atlases hold from the start: the names and descriptions of the design data.</summary>
internal static class GameTexts
{
    // The asset is JSON with its Korean texts unescaped, so its characters are exactly those of its texts.
    public static IReadOnlyCollection<string> Load()
    {
        using var stream = typeof(DesignTables).Assembly.GetManifestResourceStream(DesignTables.ResourceName);
        if (stream is null)
        {
            return [];
        }

        using var reader = new StreamReader(stream);
        return [reader.ReadToEnd()];
    }
}
