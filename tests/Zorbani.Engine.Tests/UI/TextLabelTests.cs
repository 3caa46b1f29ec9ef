/*
 * Checks that a text label can take its text as characters without allocating, and builds a string
 * only when Text is read.
 */
using System.Globalization;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Tests.UI;

public class TextLabelTests
{
    [Fact]
    public void CharactersAreShownWithoutAStringUntilTheTextIsReadAndAStringReplacesThem()
    {
        var label = new TextLabel { Text = "1,000" };
        label.SetText("1,001");
        Assert.True(label.HasCharText);
        Assert.True(label.Chars.SequenceEqual("1,001"));
        var read = label.Text;
        Assert.Equal("1,001", read);
        // The string made by the first read is kept, so a second read returns the same object.
        Assert.Same(read, label.Text);

        label.Text = "끝";
        Assert.False(label.HasCharText);
        Assert.True(label.Chars.SequenceEqual("끝"));
    }

    [Fact]
    public void SettingCharactersAllocatesNothingOnceTheBufferHoldsTheLongestText()
    {
        var label = new TextLabel();
        // Ten characters size the buffer before measuring; the loop writes only nine, such as
        // 1,000,977.
        label.SetText("12,345,678");
        Span<char> digits = stackalloc char[16];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            (1_000_000 + (i * 977)).TryFormat(digits, out var written, "n0", CultureInfo.InvariantCulture);
            label.SetText(digits[..written]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read after the measurement, because this read creates a string.
        Assert.Equal("1,096,723", label.Text);
    }
}
