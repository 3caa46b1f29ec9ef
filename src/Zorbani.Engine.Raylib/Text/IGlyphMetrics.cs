namespace Zorbani.Engine.Raylib.Text;

/// <summary>Glyph advances for laying out text, in the units of the size asked for.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codepoint, float size, bool bold);
}
