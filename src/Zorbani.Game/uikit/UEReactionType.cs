namespace Zorbani.Game.UIKit;

/// <summary>How a <see cref="UEButton"/> reacts under the finger.</summary>
public enum UEReactionType
{
    None = 0,
    Jelly = 1,
    Punch = 11,
}
