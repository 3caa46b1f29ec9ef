namespace Zorbani.Game.Services;

/// <summary>Music items by name.</summary>
public enum SoundBGM
{
    Main = 0,
}
