namespace Zorbani.Desktop.Art;

/// <summary>The white sign in the middle of an emblem.</summary>
internal enum EmblemGlyph
{
    FastForward,
    CoinArrow,
    Gem,
    Flask,
    Moon,
}
