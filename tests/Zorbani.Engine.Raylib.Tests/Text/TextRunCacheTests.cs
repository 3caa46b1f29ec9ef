/*
 * Checks when TextRunCache does its work again and when it hands back what it has. A label goes
 * through Get with its box size, the metrics, a font generation and a frame number, and the tests
 * read the Parses and Layouts counters to see which stage ran. New text needs both stages, a new
 * box, style or font generation only the layout, and a new colour no parse. Two tests also measure
 * allocated bytes, since running counters must not create garbage, and the last one drops idle
 * labels with Sweep.
 */
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.Tests.Text;

public class TextRunCacheTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the counters start from zero
    /// every time.
    /// </summary>
    private readonly TextRunCache cache = new();
    private readonly FakeMetrics metrics = new();

    [Fact]
    public void TextIsParsedAndLaidOutOnceUntilItChanges()
    {
        var label = new TextLabel { Text = "건설 <color=#FF0000>50</color>개" };

        var first = cache.Get(label, 300f, 60f, metrics, 1, frame: 1);
        var again = cache.Get(label, 300f, 60f, metrics, 1, frame: 2);
        label.Text = "건설 " + "<color=#FF0000>50</color>개";
        cache.Get(label, 300f, 60f, metrics, 1, frame: 3);

        Assert.Same(first, again);
        // Three calls, the last after equal text was assigned again, come to one parse and one
        // layout.
        Assert.Equal((1, 1), (cache.Parses, cache.Layouts));
        label.Text = "건설 완료";
        var changed = cache.Get(label, 300f, 60f, metrics, 1, frame: 4);
        Assert.Equal((2, 2), (cache.Parses, cache.Layouts));
        Assert.Equal("건설 완료", changed.Runs[0].Text);
    }

    [Fact]
    public void ACounterRunningUpIsParsedAndLaidOutAgainWithoutGarbage()
    {
        // The HUD's counters change their text every frame while they approach a new amount.
        var texts = new string[40];
        // The strings are made before the measurement starts, so their own memory does not count
        // against the cache.
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = (2510 + i).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " 명";
        }

        var label = new TextLabel { Text = "2,500 명" };
        // The first call for a label sets up its entry, which is why it stays outside the measured
        // part.
        cache.Get(label, 300f, 60f, metrics, 1, frame: 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < texts.Length; i++)
        {
            label.Text = texts[i];
            cache.Get(label, 300f, 60f, metrics, 1, frame: i + 2);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One call before the loop and 40 in it, each with a different text.
        Assert.Equal((41, 41), (cache.Parses, cache.Layouts));
    }

    [Fact]
    public void CharactersSetOnALabelLayOutAsTheirStringAndACounterOfThemAllocatesNothing()
    {
        var fromString = new TextLabel { Text = "12,345위" };
        var fromChars = new TextLabel();
        fromChars.SetText("12,345위");
        var expected = cache.Get(fromString, 300f, 60f, metrics, 1, frame: 1).Block.Glyphs.ToArray();
        var shown = cache.Get(fromChars, 300f, 60f, metrics, 1, frame: 1);
        Assert.Equal(expected, shown.Block.Glyphs);
        // A run outside any color tag holds LabelColor, a marker that Resolve turns into the
        // label's own colour when it is needed.
        Assert.Equal(TextRunCache.LabelColor, Assert.Single(shown.Runs).Color);

        // The HUD's counters format into a buffer of their own every frame while they run up.
        Span<char> digits = stackalloc char[16];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
        {
            (12_346 + i).TryFormat(digits, out var written, "n0", System.Globalization.CultureInfo.InvariantCulture);
            fromChars.SetText(digits[..written]);
            cache.Get(fromChars, 300f, 60f, metrics, 1, frame: i + 2);
            // A second call in the same frame finds nothing changed and must add no work: the 42
            // below are one for each of the two labels and 40 for the values.
            cache.Get(fromChars, 300f, 60f, metrics, 1, frame: i + 2);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((42, 42), (cache.Parses, cache.Layouts));
        // The last value is 12,346 + 39.
        Assert.Equal("12,385", fromChars.Text);

        // Characters with tags are rich text like any other.
        fromChars.SetText("<b>x</b>");
        Assert.True(Assert.Single(cache.Get(fromChars, 300f, 60f, metrics, 1, frame: 50).Runs).Bold);
    }

    [Fact]
    public void ANewBoxSizeStyleOrFontGenerationLaysOutAgainWithoutParsing()
    {
        var label = new TextLabel { Text = "보석" };
        cache.Get(label, 300f, 60f, metrics, 1, 1);

        cache.Get(label, 200f, 60f, metrics, 1, 2);
        label.FontSize = 40f;
        cache.Get(label, 200f, 60f, metrics, 1, 3);
        label.Bold = true;
        cache.Get(label, 200f, 60f, metrics, 1, 4);
        label.Alignment = TextAlignment.UpperLeft;
        cache.Get(label, 200f, 60f, metrics, 1, 5);
        cache.Get(label, 200f, 60f, metrics, 2, 6);

        // The first call lays out once, then the width, font size, bold, alignment and font
        // generation each change alone and add one. An input the cache failed to compare would
        // leave the count below 6.
        Assert.Equal((1, 6), (cache.Parses, cache.Layouts));
    }

    [Fact]
    public void ColourChangesNeedNoParseAndTaggedRunsKeepTheirColourUnderTheLabelAlpha()
    {
        var label = new TextLabel { Text = "a<color=#00FF00>b</color>", Color = Color.White };
        var entry = cache.Get(label, 300f, 60f, metrics, 1, 1);
        label.Color = new Color(1f, 0f, 0f, 0.5f);
        cache.Get(label, 300f, 60f, metrics, 1, 2);

        Assert.Equal(1, cache.Parses);
        Assert.Equal(label.Color, TextRunCache.Resolve(entry.Runs[0].Color, label.Color));
        // The tag's green stays, while the alpha of 0.5 comes from the label; the untagged run
        // above takes the label's colour whole.
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), TextRunCache.Resolve(entry.Runs[1].Color, label.Color));
    }

    [Fact]
    public void WithoutRichTextTagsAreShownAndSwitchingItParsesAgain()
    {
        var label = new TextLabel { Text = "<b>x</b>", RichText = false };
        var plain = cache.Get(label, 300f, 60f, metrics, 1, 1);
        Assert.Equal("<b>x</b>", Assert.Single(plain.Runs).Text);

        // The text is still the same, so the switch itself has to be among the things the cache
        // compares.
        label.RichText = true;
        var rich = cache.Get(label, 300f, 60f, metrics, 1, 2);
        Assert.Equal(2, cache.Parses);
        Assert.True(Assert.Single(rich.Runs).Bold);
    }

    [Fact]
    public void LabelsNotDrawnForAWhileAreForgotten()
    {
        var kept = new TextLabel { Text = "kept" };
        var gone = new TextLabel { Text = "gone" };
        cache.Get(kept, 100f, 40f, metrics, 1, 1);
        cache.Get(gone, 100f, 40f, metrics, 1, 1);

        cache.Get(kept, 100f, 40f, metrics, 1, 500);
        // "gone" was last asked for 499 frames ago and "kept" in this frame, so only "gone" is
        // dropped, and asking for it again costs a third parse.
        cache.Sweep(500);

        Assert.Equal(1, cache.Count);
        cache.Get(gone, 100f, 40f, metrics, 1, 501);
        Assert.Equal(3, cache.Parses);
    }
}
