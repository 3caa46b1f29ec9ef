using Zorbani.Engine.UI;

namespace Zorbani.Engine.Backend;

/// <summary>
/// Measures text without a font: a fixed advance per character, wide for Hangul, CJK and full-width forms.
/// Multi-line text measures as its longest line. Pass the plain text (see <see cref="RichText.Strip"/>).
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public const float NarrowAdvance = 0.55f;
    public const float WideAdvance = 1f;

    public float MeasureWidth(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0f;
        }

        var widest = 0f;
        var line = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
            }
            else if (c != '\r')
            {
                line += (IsWide(c) ? WideAdvance : NarrowAdvance) * fontSize;
            }
        }

        return MathF.Max(widest, line);
    }

    public static bool IsWide(char c) =>
        c is (>= '\u1100' and <= '\u11FF') or (>= '\u3000' and <= '\u303F') or (>= '\u3040' and <= '\u30FF') or
            (>= '\u3130' and <= '\u318F') or (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or
            (>= '\uAC00' and <= '\uD7A3') or (>= '\uFF00' and <= '\uFFEF');
}
