/*
 * Checks the game's sounds as raw data, without playing them: the interface effects, the looping
 * music and the WAV bytes made from float samples. The effect and music tests measure samples from
 * SoundBank and MusicSynth, turning lengths into seconds with SoundBank.SampleRate. The WAV test
 * reads fields back at fixed byte offsets, so it holds the encoder to an exact header layout.
 */
using System.Buffers.Binary;
using Zorbani.Engine.Raylib.Audio;

namespace Zorbani.Engine.Raylib.Tests;

public class AudioTests
{
    [Theory]
    [InlineData("button_click")]
    [InlineData("tab_open")]
    [InlineData("tab_close")]
    [InlineData("close")]
    public void InterfaceSoundsAreShortAudibleAndStartAndEndQuietly(string id)
    {
        Assert.True(SoundBank.IsEffect(id));
        var s = SoundBank.Effect(id);

        Assert.InRange(s.Length / (float)SoundBank.SampleRate, 0.05f, 0.5f);
        var peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // A wave that starts or stops far from zero is heard as a click; the end is held closer to
        // zero than the start.
        Assert.True(MathF.Abs(s[0]) < 0.05f && MathF.Abs(s[^1]) < 0.01f, "no click at either end");
    }

    [Fact]
    public void OnlyTheGameItemsExist()
    {
        // Ids are case-sensitive, and a music id does not count as an effect.
        Assert.True(SoundBank.IsMusic("Main"));
        Assert.False(SoundBank.IsMusic("main"));
        Assert.False(SoundBank.IsEffect("Main"));
        Assert.False(SoundBank.IsEffect("explosion"));
        Assert.Equal(4, SoundBank.EffectIds.Count);
    }

    [Fact]
    public void TheMusicLoopsForAbout24SecondsWithoutASeam()
    {
        var s = MusicSynth.Main();

        // The last argument is a number of decimals, so the length must round to 24.0 seconds.
        Assert.Equal(24f, s.Length / (float)SoundBank.SampleRate, 1);
        Assert.InRange(s.Max(MathF.Abs), 0.5f, 0.75f);

        // Notes ringing past the end carry on at the start, so the jump back is no larger than a normal step.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }

        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep);
        // A silent start could pass the step check too, so the first sample must be audibly off
        // zero.
        Assert.True(MathF.Abs(s[0]) > 0.001f, "the pad and bass still ring at the start of the loop");
    }

    [Fact]
    public void WavFilesAre16BitMonoPcm()
    {
        var bytes = WavEncoder.Encode([0f, 1f, -1f, 0.5f, 2f, float.NaN], 22050);

        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes in one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples scale by 32767, so 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767. The
        // out-of-range 2 is clamped to full scale and NaN becomes silence.
        short[] expected = [0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue, 0];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavEncoder.HeaderSize + (2 * i))));
        }
    }
}
