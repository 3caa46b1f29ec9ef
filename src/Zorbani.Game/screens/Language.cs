namespace Zorbani.Game.Screens;

/// <summary>The languages the game is written in. Korean is the design's own and the default.</summary>
public enum Language
{
    Korean = 0,
    English = 1,
}
