/*
 * Checks that the headless audio backend logs each call in order as text and tracks which music is
 * current, so that tests can read back what was played.
 */
using Zorbani.Engine.Backend;

namespace Zorbani.Engine.Tests.Services;

public sealed class HeadlessAudioTests
{
    [Fact]
    public void RecordsEveryCallAndKeepsTheCurrentMusic()
    {
        var audio = new HeadlessAudio();

        // Nothing is playing yet, so the result is false, but the call still appears first in
        // Events.
        Assert.False(audio.StopMusic());
        var music = audio.PlayMusic("Main", 1f);
        var sound = audio.PlaySound("button_click");
        audio.StopSound("close");

        Assert.Equal("Main", audio.CurrentMusic);
        Assert.True(music is { Id: "Main", IsMusic: true });
        Assert.True(sound is { Id: "button_click", IsMusic: false });
        Assert.True(audio.StopMusic());
        Assert.Null(audio.CurrentMusic);
        Assert.Equal(["stop-music", "music:Main", "sfx:button_click", "stop-sfx:close", "stop-music"], audio.Events);
    }
}
