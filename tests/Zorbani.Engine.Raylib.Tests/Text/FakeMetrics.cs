using Zorbani.Engine.Raylib.Text;

namespace Zorbani.Engine.Raylib.Tests.Text;

/// <summary>Every glyph is half its size wide (a whole size for Hangul), bold a tenth wider.</summary>
internal sealed class FakeMetrics : IGlyphMetrics
{
    public int Calls { get; private set; }

    public float Advance(int codepoint, float size, bool bold)
    {
        Calls++;
        var width = HangulCodepoints.IsHangulSyllable(codepoint) ? size : size * 0.5f;
        return bold ? width * 1.1f : width;
    }
}
