/*
 * Checks that SoundManager obeys the saved sound and music switches, judged by its return value
 * (null when nothing was started) and by what the fixture's audio recorded.
 */
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Audio;

public sealed class SoundManagerTests
{
    [Fact]
    public void InterfaceSoundsPlayByNameUnlessTheSoundSwitchIsOff()
    {
        using var t = GameFixture.Create();
        var sound = t.AddSoundManager();

        Assert.NotNull(sound.PlayButtonClick());
        Assert.NotNull(sound.PlayClose());
        Assert.NotNull(sound.PlaySFX(SoundFX.tab_open));

        PreferenceManager.SavePreference(Pref.SFX, 0);
        Assert.Null(sound.PlayButtonClick());
        Assert.Null(sound.PlaySFX("tab_close"));
        // Walk sounds ignore the switch, so this call yields the single sfx:tab_close below; the
        // two refused calls leave no event.
        Assert.NotNull(sound.PlayWalkSFX("tab_close"));

        Assert.Equal(["sfx:button_click", "sfx:close", "sfx:tab_open", "sfx:tab_close"], t.Audio.Events);
    }

    [Fact]
    public void MusicIsNotRestartedWhilePlayingAndStaysOffWithTheMusicSwitch()
    {
        using var t = GameFixture.Create();
        var sound = t.AddSoundManager();

        Assert.NotNull(sound.PlayBGM(SoundBGM.Main));
        // Null here means the track is already playing, not that it could not be played.
        Assert.Null(sound.PlayBGM(SoundBGM.Main));
        Assert.True(sound.StopBGM());
        Assert.False(sound.StopBGM());

        PreferenceManager.SavePreference(Pref.BGM, false);
        Assert.Null(sound.PlayBGM(SoundBGM.Main));
        Assert.Null(t.Audio.CurrentMusic);
    }
}
