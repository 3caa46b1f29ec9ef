using Zorbani.Engine.Backend;

namespace Zorbani.Engine.Raylib.Text;

public sealed partial class FontLibrary
{
    /// <summary>Width of plain text at <paramref name="fontSize"/>; multi-line text measures as its longest line.</summary>
    public float MeasureWidth(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0f;
        }

        var widest = 0f;
        var line = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
            }
            else
            {
                line += Advance(rune.Value, fontSize, bold: false);
            }
        }

        return MathF.Max(widest, line);
    }

    /// <summary>Advance of a glyph, measured on the large atlas of the weight (drawn from it or not); a missing glyph is asked for.</summary>
    public float Advance(int codepoint, float size, bool bold)
    {
        if (codepoint < 0x20)
        {
            return 0f;
        }

        var face = MetricsFace(bold);
        if (face.Advance(codepoint, size) is { } advance)
        {
            return advance;
        }

        Want(codepoint);
        return face.Advance('?', size) ?? (size * HeadlessTextMeasurer.NarrowAdvance);
    }

    /// <summary>The face to draw a run with at <paramref name="pixelSize"/>; overstrike when bold has no face of its own.</summary>
    internal FontFace Face(float pixelSize, bool bold, out bool overstrike)
    {
        overstrike = false;
        if (large is null)
        {
            overstrike = bold;
            return fallback!;
        }

        var useSmall = pixelSize <= SmallFaceUpTo;
        if (bold && largeBold is not null && smallBold is not null)
        {
            return useSmall ? smallBold : largeBold;
        }

        overstrike = bold;
        return useSmall ? small! : large;
    }

    private FontFace MetricsFace(bool bold) => large is null ? fallback! : bold && largeBold is not null ? largeBold : large;
}
