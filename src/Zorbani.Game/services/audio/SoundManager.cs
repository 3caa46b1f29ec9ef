/*
 * Turns enum items into their names and passes those to the host's audio backend as ids. The enum
 * overloads resolve the name and call the string overloads, where the music or sound preference is
 * checked before playing.
 */
using Zorbani.Engine.Backend;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Audio;

/// <summary>Plays the music and the interface sounds by item name, honouring the music and sound switches.</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    /// <summary>
    /// Indexed by enum value, which works only while the members run from 0 without gaps or
    /// duplicates.
    /// </summary>
    private static readonly string[] BgmNames = Enum.GetNames<SoundBGM>();
    private static readonly string[] SfxNames = Enum.GetNames<SoundFX>();

    private IAudioBackend Audio => Host.Audio;

    public AudioHandle? PlayBGM(SoundBGM bgm) => PlayBGM(NameOf(BgmNames, (int)bgm, bgm));

    public AudioHandle? PlayBGM(string audioID)
    {
        // Null also comes back when this track is already current, so it keeps playing instead of
        // restarting.
        if (PreferenceManager.LoadPreference(Pref.BGM, 1) <= 0 || Audio.CurrentMusic == audioID)
        {
            return null;
        }

        Audio.StopMusic();
        return Audio.PlayMusic(audioID, 1f);
    }

    public bool StopBGM() => Audio.StopMusic();

    public AudioHandle? PlaySFX(SoundFX sfx) => PlaySFX(NameOf(SfxNames, (int)sfx, sfx));

    public AudioHandle? PlaySFX(string audioID) =>
        PreferenceManager.LoadPreference(Pref.SFX, 1) <= 0 ? null : Audio.PlaySound(audioID);

    public void StopSFX(SoundFX sfx) => StopSFX(NameOf(SfxNames, (int)sfx, sfx));

    public void StopSFX(string audioID) => Audio.StopSound(audioID);

    public AudioHandle? PlayButtonClick() => PlaySFX(SoundFX.button_click);

    public AudioHandle? PlayClose() => PlaySFX(SoundFX.close);

    /// <summary>Plays a sound whatever the sound switch says.</summary>
    public AudioHandle? PlayWalkSFX(string audioID) => Audio.PlaySound(audioID);

    /// <summary>
    /// SoundFX.tab_close is 2 and gives names[2], "tab_close"; an undefined value such as 7 gives
    /// "7".
    /// </summary>
    private static string NameOf(string[] names, int value, Enum item) =>
        value >= 0 && value < names.Length ? names[value] : item.ToString();
}
