namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// A screen's fixed texts in English judged against the same screen in Korean, box by box: each is drawn, has no
/// missing-glyph box and none of the Korean text left, is not drawn much smaller than the Korean, and keeps to its
/// box (no more ink round it than round the Korean). Over the screen, its Latin letters make more and narrower pieces
/// of ink than the Korean syllables.
/// </summary>
public static class TranslatedTexts
{
    // Ink this far round a text's box, in canvas pixels, has run out of it.
    private const int Margin = 14;

    // Ink round a box beyond the Korean run's, in canvas pixels: less than one letter's worth.
    private const int SpareInk = 40;

    /// <summary>What is wrong with the English texts of the screen, a line for each; none when every one reads.</summary>
    public static List<string> Faults(PngImage korean, PngImage english, IReadOnlyList<ScreenText> texts)
    {
        var scale = english.Width / 720d;
        var minInk = Math.Max(4, (int)Math.Round(12 * scale * scale));
        var faults = new List<string>();
        List<bool[,]> allKorean = [], allEnglish = [];
        foreach (var text in texts)
        {
            var box = text.On(scale);
            var before = Glyphs.LinePieces(korean, box, text.Ink, minInk);
            var after = Glyphs.LinePieces(english, box, text.Ink, minInk);
            allKorean.AddRange(before);
            allEnglish.AddRange(after);
            if (Fault(before, after, text.Shared) is { } fault)
            {
                faults.Add($"{text.Name} at {Describe(box)}: {fault}");
            }
            else if (Overflow(korean, english, text, scale) is var extra && extra > SpareInk * scale * scale)
            {
                faults.Add($"{text.Name} at {Describe(box)}: runs out of its box ({extra} more pixels of ink round it than in Korean)");
            }
        }

        if (allEnglish.Count < 1.3 * allKorean.Count || MeanWidth(allEnglish) > 0.85 * MeanWidth(allKorean))
        {
            faults.Add($"the screen's texts are {allEnglish.Count} pieces {MeanWidth(allEnglish):F1} px wide on average, " +
                $"in Korean {allKorean.Count} pieces {MeanWidth(allKorean):F1} px wide: not the more, narrower letters of Latin");
        }

        return faults;
    }

    private static string? Fault(IReadOnlyList<bool[,]> korean, IReadOnlyList<bool[,]> english, int shared)
    {
        if (korean.Count == 0)
        {
            return "the Korean run shows no text there (the box is off)";
        }

        if (english.Count < 2)
        {
            return $"only {english.Count} pieces of ink: no text drawn";
        }

        if (english.Count(Glyphs.IsHollowBox) is var boxes and > 0)
        {
            return $"{boxes} missing-glyph boxes";
        }

        // Glyphs are drawn on whole pixels, so a Korean text left in the English run repeats the Korean run's pieces,
        // more of them than the digits and signs both wordings have, or all of them. Thin strokes are left out: the
        // vowel bar of a syllable has the shape of an l.
        var syllable = korean.Max(Lettering.Height);
        var shapes = korean.Where(p => !Lettering.IsStroke(p, syllable)).Select(Glyphs.Shape).ToHashSet(StringComparer.Ordinal);
        var repeated = english.Where(p => !Lettering.IsStroke(p, syllable)).Select(Glyphs.Shape).Where(shapes.Contains).ToHashSet(StringComparer.Ordinal);
        if (repeated.Count > shared || (shapes.Count > 0 && repeated.Count == shapes.Count))
        {
            return $"{repeated.Count} of the {shapes.Count} shapes of the Korean text repeated (the wordings share {shared} digits and signs)";
        }

        return english.Max(Lettering.Height) < 0.55 * syllable
            ? $"drawn too small to read ({english.Max(Lettering.Height)} px high beside Korean of {syllable} px)"
            : null;
    }

    // Ink of the text's colour round its box in English beyond the same ring in Korean.
    private static int Overflow(PngImage korean, PngImage english, ScreenText text, double scale)
    {
        var box = text.On(scale);
        var outer = ScreenText.Scaled(new Box(text.Box.X - Margin, text.Box.Y - Margin, text.Box.Width + (2 * Margin), text.Box.Height + (2 * Margin)), scale);
        Box[] ring =
        [
            new(outer.X, outer.Y, outer.Width, box.Y - outer.Y),
            new(outer.X, box.Bottom, outer.Width, outer.Bottom - box.Bottom),
            new(outer.X, box.Y, box.X - outer.X, box.Height),
            new(box.Right, box.Y, outer.Right - box.Right, box.Height),
        ];
        return ring.Sum(part => Math.Max(0, Pixels.Count(english, part, text.Ink) - Pixels.Count(korean, part, text.Ink)));
    }

    private static string Describe(Box box) => $"({box.X}, {box.Y}) {box.Width} × {box.Height}";

    private static double MeanWidth(List<bool[,]> pieces) => pieces.Count == 0 ? 0 : pieces.Average(Lettering.Width);
}
