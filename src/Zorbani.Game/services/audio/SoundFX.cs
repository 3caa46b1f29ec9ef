namespace Zorbani.Game.Services.Audio;

/// <summary>Interface sound items by name.</summary>
public enum SoundFX
{
    button_click = 0,
    tab_open = 1,
    tab_close = 2,
    close = 3,
}
