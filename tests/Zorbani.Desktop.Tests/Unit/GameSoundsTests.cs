/*
 * Checks the synthesised game sounds by measuring their samples, with no audio device in the
 * tests. Each test takes a fresh registry from GameSounds, looks up an effect or the music by
 * name, and judges duration, loudness and the ends of the waveform.
 */
using Zorbani.Desktop.Art;
using Zorbani.Engine.Raylib.Audio;

namespace Zorbani.Desktop.Tests.Unit;

public class GameSoundsTests
{
    [Theory]
    [InlineData("button_click")]
    [InlineData("tab_open")]
    [InlineData("tab_close")]
    [InlineData("close")]
    public void InterfaceSoundsAreShortAudibleAndStartAndEndQuietly(string id)
    {
        var sounds = GameSounds.Registry();
        Assert.True(sounds.IsEffect(id));
        var s = sounds.Effect(id);

        // Sample count divided by sample rate gives the length in seconds.
        Assert.InRange(s.Length / (float)Synth.SampleRate, 0.05f, 0.5f);
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        Assert.True(MathF.Abs(s[0]) < 0.05f && MathF.Abs(s[^1]) < 0.01f, "no click at either end");
    }

    [Fact]
    public void OnlyTheGameItemsExist()
    {
        // Names are case-sensitive, and music and effects are looked up separately.
        var sounds = GameSounds.Registry();
        Assert.True(sounds.IsMusic("Main"));
        Assert.False(sounds.IsMusic("main"));
        Assert.False(sounds.IsEffect("Main"));
        Assert.False(sounds.IsEffect("explosion"));
        Assert.Equal(4, sounds.EffectIds.Count);
    }

    [Fact]
    public void TheMusicLoopsForAbout24SecondsWithoutASeam()
    {
        var s = GameSounds.Registry().MusicSynthesis!();

        // Compared after rounding to one decimal, so about 0.05 s either way passes.
        Assert.Equal(24f, s.Length / (float)Synth.SampleRate, 1);
        Assert.InRange(s.Max(MathF.Abs), 0.5f, 0.75f);

        // Notes ringing past the end carry on at the start, so the jump back is no larger than a normal step.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }

        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep);
        // Silence at the start would pass the step check too, so this rules it out.
        Assert.True(MathF.Abs(s[0]) > 0.001f, "the pad and bass still ring at the start of the loop");
    }
}
