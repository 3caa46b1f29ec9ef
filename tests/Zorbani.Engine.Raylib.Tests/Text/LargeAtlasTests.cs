/*
 * Checks that an atlas drawing only some of its glyphs still measures text exactly as one drawing
 * all of them. Both tests rasterise the installed Korean font at the large size, in full and with
 * the Drawn filter, then reduce each atlas through Advances and Placements to values that can be
 * compared. The fact attribute at the end ties them to a machine where FontLocator finds a font.
 */
using Zorbani.Engine.Raylib.Text;
using Zorbani.Testing.Parts;

namespace Zorbani.Engine.Raylib.Tests.Text;

/// <summary>The large atlases draw only the texts shown large, yet measure every glyph as an atlas drawing them all would.</summary>
public class LargeAtlasTests
{
    private static readonly int[] All = [.. HangulCodepoints.PrintableAscii().Concat(HangulCodepoints.CommonSyllables).Order()];

    // A known text's syllables; '값' is common but in no known text.
    private static readonly HashSet<int> Drawn = [.. HangulCodepoints.PrintableAscii(), .. "건설 탭에서 사령부를 건설하세요.".EnumerateRunes().Select(r => r.Value)];

    [KoreanFontFact]
    public void OnlyTheDrawnGlyphsGetPixelsAndEveryAdvanceStaysTheSame()
    {
        var data = KoreanFont();

        var full = FontFace.Rasterise(data, FontLibrary.LargeSize, All, 1)!;
        var lean = FontFace.Rasterise(data, FontLibrary.LargeSize, All, 1, Drawn.Contains)!;

        Assert.Equal(Advances(full), Advances(lean));
        // The full atlas is filtered but the lean one is taken whole, so an undrawn glyph that
        // slipped into the lean atlas fails here too.
        Assert.Equal(Placements(full, Drawn.Contains), Placements(lean, _ => true));
        Assert.DoesNotContain(lean.Glyphs, g => g.Codepoint == '값');
        Assert.True(lean.Pixels.Length * 4 < full.Pixels.Length, $"{lean.Pixels.Length} of {full.Pixels.Length} bytes");
    }

    [KoreanFontFact]
    public void AGlyphLaterDrawnLargeIsAddedWithoutChangingAnyAdvance()
    {
        var data = KoreanFont();
        var full = FontFace.Rasterise(data, FontLibrary.LargeSize, All, 1)!;
        var before = Advances(FontFace.Rasterise(data, FontLibrary.LargeSize, All, 1, Drawn.Contains)!);

        int[] drawnNow = [.. Drawn.Append('값').Order()];
        // Only the drawn codepoints are rasterised; widths for the rest of All come from the
        // earlier lean atlas, with null for a codepoint it lacks. There '값' had an advance only,
        // and now it has a glyph.
        var rebuilt = FontLibrary.WithAdvances(
            FontFace.Rasterise(data, FontLibrary.LargeSize, drawnNow, 1), cp => before.TryGetValue(cp, out var a) ? a : null, All)!;

        Assert.Equal(Advances(full), Advances(rebuilt));
        Assert.Equal(Placements(full, drawnNow.Contains), Placements(rebuilt, _ => true));
    }

    private static byte[] KoreanFont()
    {
        KoreanFontFactAttribute.KoreanFont.Require();
        var data = File.ReadAllBytes(FontLocator.Find(null)!.Regular);
        // A collection holds several faces, so face 0 is extracted; a plain font file is used as
        // read.
        return TrueTypeCollection.IsCollection(data) ? TrueTypeCollection.Extract(data, 0)! : data;
    }

    /// <summary>
    /// Drawn glyphs carry their own advance and undrawn ones are listed in atlas.Advances.
    /// ToDictionary throws on a repeated key, so a codepoint in both lists fails the test.
    /// </summary>
    private static SortedDictionary<int, float> Advances(FontAtlas atlas) =>
        new(atlas.Glyphs.Select(g => (g.Codepoint, g.Advance)).Concat(atlas.Advances.Select(a => (a.Codepoint, a.Width)))
            .ToDictionary(p => p.Item1, p => p.Item2));

    /// <summary>The drawn glyphs' sizes and offsets, wherever the packer put them.</summary>
    private static List<(int, float, float, float, float)> Placements(FontAtlas atlas, Func<int, bool> which) =>
        [.. atlas.Glyphs.Where(g => which(g.Codepoint)).OrderBy(g => g.Codepoint)
            .Select(g => (g.Codepoint, g.Source.Width, g.Source.Height, g.OffsetX, g.OffsetY))];
}

/// <summary>A test of real glyphs: skipped, saying why, where no Korean font is installed.</summary>
public sealed class KoreanFontFactAttribute() : PartFactAttribute(KoreanFont)
{
    public static readonly RequiredPart KoreanFont = new("Korean font", () => FontLocator.Find(null) is null ? FontLibrary.NoFontMessage : null);
}
