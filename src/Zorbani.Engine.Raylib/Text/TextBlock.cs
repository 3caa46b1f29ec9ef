namespace Zorbani.Engine.Raylib.Text;

/// <summary>A glyph placed in a label's box: the pen's top-left in box units from the box's top-left corner.</summary>
internal readonly record struct PlacedGlyph(int Codepoint, float X, float Y, float Size, bool Bold, int Run);

/// <summary>A label's text laid out in its box; reused while the label's text and box stay the same.</summary>
internal sealed class TextBlock
{
    // Room for a counter's or a short line's glyphs from the start: texts that change while shown (counters, the
    // rank, the guide banner) mostly stay within it, so laying them out again does not grow the list.
    public List<PlacedGlyph> Glyphs { get; } = new(16);

    public int LineCount { get; set; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; set; }

    public float Height { get; set; }
}
