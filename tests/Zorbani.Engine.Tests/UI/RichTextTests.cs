/*
 * Checks the rich-text parser, its tag stripper and the headless text measurer through plain
 * strings. The tag tests send markup through Describe, which parses it on a white base and
 * flattens the runs into one line, so an expected value states text, colour, boldness and size
 * together. A change to that format has to be carried into the expected strings of the tag tests.
 */
using Zorbani.Engine.Backend;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Tests.UI;

public class RichTextTests
{
    // Runs written as "text:RRGGBBAA", "+b" when bold, "+N" for a size; base colour white.
    [Theory]
    [InlineData("plain", "plain:FFFFFFFF")]
    [InlineData("", "")]
    [InlineData("a<color=red>b</color>c", "a:FFFFFFFF | b:FF0000FF | c:FFFFFFFF")]
    [InlineData("<color=yellow>골드</color> 획득", "골드:FFFF00FF |  획득:FFFFFFFF")]
    [InlineData("<color=#03BD77>+5</color>", "+5:03BD77FF")]
    [InlineData("<color=#ff000080>x</color>", "x:FF000080")]
    [InlineData("<COLOR=Grey>x</color><color=gray>y</color>", "xy:808080FF")]
    [InlineData("<color=\"lightblue\">x</color>", "x:ADD8E6FF")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a:FF0000FF | b:0000FFFF | c:FF0000FF | d:FFFFFFFF")]
    [InlineData("<b>bold</b> <size=40>big <color=orange>hot</color></size>", "bold:FFFFFFFF+b |  :FFFFFFFF | big :FFFFFFFF+40 | hot:FFA500FF+40")]
    [InlineData("<color=red></color>x", "x:FFFFFFFF")]
    public void WellFormedTagsStyleTheirRuns(string text, string expected) => Assert.Equal(expected, Describe(text));

    /// <summary>
    /// Each input must come back whole, as a single white run. If the parser split the text at a
    /// rejected tag, Describe would put " | " between the pieces and the comparison would fail.
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<color=red>never closed")]
    [InlineData("a stray </color> close")]
    [InlineData("a < b > c")]
    [InlineData("<size=-3>x</size>")]
    [InlineData("<size=abc>x</size>")]
    [InlineData("<i>unknown</i>")]
    [InlineData("<b=1>x</b>")]
    [InlineData("<color>x</color>")]
    [InlineData("<")]
    [InlineData("<color=red")]
    public void MalformedTagsAreShownAsText(string text)
    {
        Assert.Equal(text + ":FFFFFFFF", Describe(text));
        Assert.Equal(text, RichText.Strip(text));
    }

    [Fact]
    public void MisnestedTagsKeepTheWellFormedPairOnly()
    {
        // The colour pair encloses "x</b>" and is kept, so both bold tags turn into text: a white
        // "<b>", then a red "x</b>".
        Assert.Equal("<b>:FFFFFFFF | x</b>:FF0000FF", Describe("<b><color=red>x</b></color>"));
    }

    [Theory]
    [InlineData("a<color=red>b</color>c", "abc")]
    [InlineData("<b>골드</b> <color=#03BD77>+5</color>", "골드 +5")]
    [InlineData(null, "")]
    public void StripLeavesTheTextAsDrawn(string? text, string expected) => Assert.Equal(expected, RichText.Strip(text));

    [Theory]
    [InlineData("abc", 20f, 33f)]
    [InlineData("가나", 20f, 40f)]
    [InlineData("ab\n가나다", 10f, 30f)]
    [InlineData("", 20f, 0f)]
    public void TheHeadlessMeasurerUsesAFixedAdvanceWideForHangul(string text, float size, float expected)
    {
        // The rows imply an advance of 0.55 of the size for a Latin letter and the full size for
        // Hangul: "abc" at 20 is 3 × 11 = 33. Lines are not summed: "ab" is 11 and "가나다" 30 at
        // size 10, and the result is 30.
        Assert.Equal(expected, new HeadlessTextMeasurer().MeasureWidth(text, size), 3);
    }

    private static string Describe(string text)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, Color.White, runs);
        // Size is printed only above zero, so a run without a size tag shows none.
        return string.Join(" | ", runs.Select(r => $"{r.Text}:{Hex(r.Color)}{(r.Bold ? "+b" : "")}{(r.Size > 0 ? "+" + r.Size : "")}"));
    }

    private static string Hex(Color c) =>
        $"{To255(c.r):X2}{To255(c.g):X2}{To255(c.b):X2}{To255(c.a):X2}";

    /// <summary>
    /// Rounds instead of truncating, so a channel held as n/255 comes back as n despite float
    /// error.
    /// </summary>
    private static int To255(float v) => (int)MathF.Round(v * 255f);
}
