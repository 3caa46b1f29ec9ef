namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>The white sign in the middle of an emblem.</summary>
public enum EmblemGlyph
{
    FastForward,
    CoinArrow,
    Gem,
    Flask,
    Moon,
}
