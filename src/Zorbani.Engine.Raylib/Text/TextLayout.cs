using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// Lays styled runs out in a box: explicit line breaks, word wrap at spaces (a word longer than the line breaks
/// between characters), alignment on both axes, baselines of mixed sizes lined up. Text taller than its box
/// overflows it, as the usual engines' default does.
/// </summary>
internal static class TextLayout
{
    public const float LineSpacing = 1.2f;

    // Where the baseline sits in a glyph's line box, as a share of its size: lines of mixed sizes share it.
    private const float BaselineShare = 0.8f;

    private readonly record struct Item(int Codepoint, float Advance, float Size, bool Bold, int Run);

    private readonly record struct Line(int Start, int End, float Width, float Size);

    // Scratch lists kept per thread (labels are laid out on the drawing thread; tests lay out on several), so a
    // label whose text changes every frame, a counter running up, is laid out again without garbage.
    [ThreadStatic]
    private static List<Item>? scratchItems;

    [ThreadStatic]
    private static List<Line>? scratchLines;

    /// <summary>
    /// Styled runs; with <paramref name="minFontSize"/> above zero a text wider than the box is made smaller to fit
    /// it, down to that size, and is not wrapped (<see cref="TextLabel.MinFontSize"/>).
    /// </summary>
    public static void Build(
        List<TextRun> runs, float fontSize, bool bold, TextAlignment alignment, float boxWidth, float boxHeight, IGlyphMetrics metrics, TextBlock into,
        float minFontSize = 0f)
    {
        var items = scratchItems ??= new List<Item>(64);
        items.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            AddItems(run.Text, r, run.Size > 0f ? run.Size : fontSize, bold || run.Bold, metrics, items);
        }

        Fit(items, fontSize, alignment, boxWidth, boxHeight, into, minFontSize);
    }

    /// <summary>Plain text, one run in the label's colour (run 0).</summary>
    public static void Build(
        ReadOnlySpan<char> text, float fontSize, bool bold, TextAlignment alignment, float boxWidth, float boxHeight, IGlyphMetrics metrics, TextBlock into,
        float minFontSize = 0f)
    {
        var items = scratchItems ??= new List<Item>(64);
        items.Clear();
        AddItems(text, 0, fontSize, bold, metrics, items);
        Fit(items, fontSize, alignment, boxWidth, boxHeight, into, minFontSize);
    }

    private static void Fit(List<Item> items, float fontSize, TextAlignment alignment, float boxWidth, float boxHeight, TextBlock into, float minFontSize)
    {
        if (minFontSize <= 0f || !(boxWidth > 0f) || !float.IsFinite(boxWidth))
        {
            Place(items, fontSize, alignment, boxWidth, boxHeight, into, boxWidth);
            return;
        }

        // Advances grow with the size, so one scale brings the widest line to the box's width.
        var widest = WidestLine(items);
        if (widest > boxWidth && fontSize > 0f)
        {
            var scale = MathF.Max(minFontSize / fontSize, boxWidth / widest);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                items[i] = item with { Advance = item.Advance * scale, Size = item.Size * scale };
            }

            fontSize *= scale;
        }

        Place(items, fontSize, alignment, boxWidth, boxHeight, into, float.PositiveInfinity);
    }

    private static float WidestLine(List<Item> items)
    {
        var (widest, line) = (0f, 0f);
        for (var i = 0; i < items.Count; i++)
        {
            line = items[i].Codepoint == '\n' ? 0f : line + items[i].Advance;
            widest = MathF.Max(widest, line);
        }

        return widest;
    }

    private static void AddItems(ReadOnlySpan<char> text, int run, float size, bool bold, IGlyphMetrics metrics, List<Item> items)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value == '\t' ? ' ' : rune.Value;
            if (cp == '\n' || cp >= 0x20)
            {
                items.Add(new Item(cp, cp == '\n' ? 0f : metrics.Advance(cp, size, bold), size, bold, run));
            }
        }
    }

    private static void Place(List<Item> items, float fontSize, TextAlignment alignment, float boxWidth, float boxHeight, TextBlock into, float breakWidth)
    {
        into.Glyphs.Clear();
        var lines = BreakLines(items, breakWidth, fontSize);
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            height += i == lines.Count - 1 ? lines[i].Size : lines[i].Size * LineSpacing;
        }

        var top = Vertical(alignment) switch
        {
            0 => 0f,
            1 => (boxHeight - height) * 0.5f,
            _ => boxHeight - height,
        };

        var widest = 0f;
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n];
            widest = MathF.Max(widest, line.Width);
            var x = Horizontal(alignment) switch
            {
                0 => 0f,
                1 => (boxWidth - line.Width) * 0.5f,
                _ => boxWidth - line.Width,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var item = items[i];
                if (item.Codepoint != ' ')
                {
                    var y = top + ((line.Size - item.Size) * BaselineShare);
                    into.Glyphs.Add(new PlacedGlyph(item.Codepoint, x, y, item.Size, item.Bold, item.Run));
                }

                x += item.Advance;
            }

            top += line.Size * LineSpacing;
        }

        into.LineCount = lines.Count;
        into.Width = widest;
        into.Height = height;
    }

    private static List<Line> BreakLines(List<Item> items, float boxWidth, float fontSize)
    {
        var lines = scratchLines ??= new List<Line>(8);
        lines.Clear();
        var wrap = boxWidth > 0f && float.IsFinite(boxWidth);
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Codepoint == '\n')
            {
                lines.Add(Close(items, start, i, fontSize));
                start = i + 1;
                x = 0f;
                lastSpace = -1;
                continue;
            }

            if (item.Codepoint == ' ')
            {
                lastSpace = i;
            }

            x += item.Advance;
            if (!wrap || item.Codepoint == ' ' || x <= boxWidth + 0.01f || i == start)
            {
                continue;
            }

            // Break at the last space of the line, or before this character when the word fills the line.
            var end = lastSpace > start ? lastSpace : i;
            lines.Add(Close(items, start, end, fontSize));
            start = end == i ? i : end + 1;
            x = 0f;
            for (var k = start; k <= i; k++)
            {
                x += items[k].Advance;
            }

            lastSpace = -1;
        }

        lines.Add(Close(items, start, items.Count, fontSize));
        return lines;
    }

    /// <summary>A line of items [start, end): its width without trailing spaces and its largest size.</summary>
    private static Line Close(List<Item> items, int start, int end, float fontSize)
    {
        var size = 0f;
        var width = 0f;
        var visibleWidth = 0f;
        for (var i = start; i < end; i++)
        {
            size = MathF.Max(size, items[i].Size);
            width += items[i].Advance;
            if (items[i].Codepoint != ' ')
            {
                visibleWidth = width;
            }
        }

        return new Line(start, end, visibleWidth, size > 0f ? size : fontSize);
    }

    private static int Horizontal(TextAlignment a) => (int)a % 3;

    private static int Vertical(TextAlignment a) => (int)a / 3;
}
