/*
 * Checks where TextLayout puts glyphs: wrapping, alignment, line height, baselines and shrinking
 * to fit. A test parses its text into runs with RichText, has TextLayout.Build fill a TextBlock,
 * and reads the glyph positions back. FakeMetrics gives round widths, half the size for a Latin
 * letter and the full size for a Hangul syllable, so the expected numbers can be worked out by
 * hand.
 */
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.Tests.Text;

public class TextLayoutTests
{
    private static readonly FakeMetrics Metrics = new();

    [Fact]
    public void WordsWrapAtSpacesAndLinesAreCentred()
    {
        // "aa bb cc" at size 10: each letter 5 wide, a word 10, a space 5.
        var block = Layout("aa bb cc", 10f, TextAlignment.MiddleCenter, 26f, 100f);

        Assert.Equal(2, block.LineCount);
        Assert.Equal<string[]>(["aabb", "cc"], Lines(block));
        var first = block.Glyphs[0];
        // "aa bb" takes 25 of the 26 available and " cc" would make it 40, so the first line
        // starts at 0.5 and "cc", 10 wide, at 8.
        Assert.Equal((26f - 25f) / 2f, first.X, 3);
        var c = block.Glyphs[4];
        Assert.Equal((26f - 10f) / 2f, c.X, 3);
        // The last line adds only its own size, not the spacing: 12 + 10 = 22, which puts the
        // first line at y 39.
        Assert.Equal(10f * TextLayout.LineSpacing + 10f, block.Height, 3);
        Assert.Equal((100f - block.Height) / 2f, first.Y, 3);
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksBetweenCharacters()
    {
        // Three syllables of 10 fit into 35 and a fourth would need 40, so ten syllables without a
        // space make lines of 3, 3, 3 and 1.
        var block = Layout("건설대열이부족합니다", 10f, TextAlignment.UpperLeft, 35f, 100f);

        Assert.Equal<string[]>(["건설대", "열이부", "족합니", "다"], Lines(block));
        Assert.Equal(0f, block.Glyphs[3].X);
        Assert.Equal(12f, block.Glyphs[3].Y, 3);
    }

    [Fact]
    public void LineBreaksAreKeptAndABoxWithoutWidthDoesNotWrap()
    {
        var block = Layout("first line\nsecond", 10f, TextAlignment.LowerRight, 0f, 50f);

        Assert.Equal<string[]>(["firstline", "second"], Lines(block));
        Assert.Equal(50f, block.Height + block.Glyphs[0].Y, 3);
        var last = block.Glyphs[^1];
        // A box of zero width has its right edge at 0, so right-aligned text runs into negative x
        // and the last letter, 5 wide, starts at -5.
        Assert.Equal(0f - 5f, last.X, 3);
    }

    [Fact]
    public void RunsKeepTheirIndexSizeAndWeightAndShareABaseline()
    {
        var runs = new List<TextRun>();
        RichText.Parse("a<size=20><b>B</b></size>c", TextRunCache.LabelColor, runs);
        var block = new TextBlock();
        TextLayout.Build(runs, 10f, false, TextAlignment.UpperLeft, 200f, 50f, Metrics, block);

        Assert.Equal(3, block.Glyphs.Count);
        var (a, b, c) = (block.Glyphs[0], block.Glyphs[1], block.Glyphs[2]);
        Assert.Equal((0, 10f, false), (a.Run, a.Size, a.Bold));
        Assert.Equal((1, 20f, true), (b.Run, b.Size, b.Bold));
        // The "a" takes 5 and the bold "B" at size 20 takes 11, so "c" starts at 16.
        Assert.Equal(5f + 11f, c.X, 3);
        Assert.Equal(0f, b.Y);
        Assert.Equal(a.Y, c.Y);
        Assert.True(a.Y > b.Y, "the small glyphs sit lower, on the large one's baseline");
    }

    /// <summary>
    /// Width 32 gives size 10 × 32 / 40 = 8. Width 20 would need size 5, but the minimum of 6
    /// holds, so the text is 24 wide and, being centred, starts at -2, left of its box.
    /// </summary>
    [Theory]
    // "05:59:54" is 8 characters, 40 wide at size 10.
    [InlineData(50f, 10f, 40f)]
    [InlineData(32f, 8f, 32f)]
    [InlineData(20f, 6f, 24f)]
    public void WithAMinimumSizeATextTooWideShrinksToItsBoxOnOneLine(float width, float expectedSize, float expectedWidth)
    {
        var runs = new List<TextRun>();
        RichText.Parse("05:59:54", TextRunCache.LabelColor, runs);
        var block = new TextBlock();
        TextLayout.Build(runs, 10f, false, TextAlignment.MiddleCenter, width, 30f, Metrics, block, minFontSize: 6f);

        Assert.Equal(1, block.LineCount);
        Assert.All(block.Glyphs, g => Assert.Equal(expectedSize, g.Size, 3));
        Assert.Equal(expectedWidth, block.Width, 3);
        Assert.Equal((width - expectedWidth) / 2f, block.Glyphs[0].X, 3);
    }

    [Fact]
    public void EmptyTextLaysOutNothing()
    {
        var block = Layout("", 10f, TextAlignment.MiddleCenter, 100f, 100f);

        Assert.Empty(block.Glyphs);
    }

    private static TextBlock Layout(string text, float size, TextAlignment alignment, float width, float height)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, TextRunCache.LabelColor, runs);
        var block = new TextBlock();
        // No minimum size is passed, so text too wide for its box wraps instead of shrinking.
        TextLayout.Build(runs, size, false, alignment, width, height, Metrics, block);
        return block;
    }

    /// <summary>The drawn characters of each line (spaces are not drawn).</summary>
    private static string[] Lines(TextBlock block)
    {
        var lines = new List<string>();
        // NaN is unequal to every number, so the first glyph opens a line whatever its y. Lines
        // are told apart by y alone, which works only for text of one size: mixed sizes on one
        // line have different y values.
        var last = float.NaN;
        foreach (var g in block.Glyphs)
        {
            if (g.Y != last)
            {
                lines.Add("");
                last = g.Y;
            }

            lines[^1] += char.ConvertFromUtf32(g.Codepoint);
        }

        return [.. lines];
    }
}
