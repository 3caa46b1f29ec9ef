namespace Zorbani.Game.Services.Settings;

/// <summary>The settings-store entries of the game; the key is the member's name.</summary>
public enum Pref
{
    BGM = 0,
    SFX = 1,
    DATA_USER = 2,
    LAST_PLANET = 3,
    KEEP_SCREEN_ON = 4,
    UPGRADE_PUSH = 5,
    RESEARCH_PUSH = 6,

    /// <summary>Text: the language the player picked, "ko" or "en"; absent until they pick one.</summary>
    LANGUAGE = 7,
}
