using Zorbani.Engine.Raylib.Text;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>
/// Glyph advances of the Nanum Gothic shipped with the desktop game, measured as the drawing measures them: on the
/// large atlas size of each weight, scaled to the size asked for, a glyph the font lacks taking the advance of '?'.
/// Rasterised without a window; a codepoint met later is measured when first asked for.
/// </summary>
internal sealed class ShippedFontMetrics : IGlyphMetrics
{
    private readonly byte[][] fonts;
    private readonly Dictionary<int, float?>[] advances = [[], []];

    private ShippedFontMetrics(byte[] regular, byte[] bold)
    {
        fonts = [regular, bold];
        var start = HangulCodepoints.PrintableAscii().Concat(HangulCodepoints.CommonSymbols()).Concat(HangulCodepoints.CommonSyllables);
        Measure(0, start);
        Measure(1, start);
    }

    public static ShippedFontMetrics Instance { get; } = Load();

    public float Advance(int codepoint, float size, bool bold) =>
        (Base(codepoint, bold) ?? Base('?', bold) ?? 0f) * size / FontLibrary.LargeSize;

    private static ShippedFontMetrics Load()
    {
        var folder = Path.Combine(Repository.Root, "src", "Zorbani.Desktop", "Fonts");
        return new ShippedFontMetrics(File.ReadAllBytes(Path.Combine(folder, "NanumGothic.ttf")), File.ReadAllBytes(Path.Combine(folder, "NanumGothicBold.ttf")));
    }

    private float? Base(int codepoint, bool bold)
    {
        var weight = bold ? 1 : 0;
        if (!advances[weight].ContainsKey(codepoint))
        {
            Measure(weight, [codepoint]);
        }

        return advances[weight][codepoint];
    }

    private void Measure(int weight, IEnumerable<int> codepoints)
    {
        // One glyph gets pixels (an atlas of none is no atlas); the others are only measured.
        int[] list = [.. codepoints.Append('?').Distinct().Order()];
        var atlas = FontFace.Rasterise(fonts[weight], FontLibrary.LargeSize, list, 1, static cp => cp == '?')
            ?? throw new InvalidOperationException("The shipped font could not be rasterised.");
        foreach (var cp in list)
        {
            advances[weight][cp] = null;
        }

        foreach (var g in atlas.Glyphs)
        {
            advances[weight][g.Codepoint] = g.Advance;
        }

        foreach (var a in atlas.Advances)
        {
            advances[weight][a.Codepoint] = a.Width;
        }
    }
}
