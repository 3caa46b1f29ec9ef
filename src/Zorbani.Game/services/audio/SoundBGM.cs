namespace Zorbani.Game.Services.Audio;

/// <summary>Music items by name.</summary>
public enum SoundBGM
{
    Main = 0,
}
