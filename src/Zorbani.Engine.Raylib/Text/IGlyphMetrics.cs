namespace Zorbani.Engine.Raylib.Text;

/// <summary>Glyph advances for laying out text, in the units of <paramref name="size"/>.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codepoint, float size, bool bold);
}
