/*
 * Checks the audio backend without a sound device and the WAV bytes its encoder writes. The first
 * test builds players from registries of sample-producing functions and asks them for known and
 * unknown names. The second encodes six samples and reads header fields and data back at their
 * fixed little-endian offsets.
 */
using System.Buffers.Binary;
using Zorbani.Engine.Raylib.Audio;

namespace Zorbani.Engine.Raylib.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void TheBackendHasNoSoundsOfItsOwnAndPlaysOnlyWhatItIsGiven()
    {
        using var silent = new RaylibAudio(new SoundRegistry(), useDevice: false);
        Assert.Null(silent.PlayMusic("Main", 1f));
        Assert.Null(silent.PlaySound("button_click"));

        using var given = new RaylibAudio(new SoundRegistry().SetMusic("Theme", () => new float[8]).AddEffect("ping", () => new float[8]), useDevice: false);
        Assert.Equal("Theme", given.PlayMusic("Theme", 1f)?.Id);
        Assert.Equal("Theme", given.CurrentMusic);
        Assert.NotNull(given.PlaySound("ping"));
        // Music and effects are looked up apart: a name registered as one is not found as the
        // other.
        Assert.Null(given.PlaySound("Theme"));
        Assert.Null(given.PlayMusic("ping", 1f));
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
        // Bytes per second: 22050 samples of 2 bytes each, on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Full scale is 32767 both ways, so -1 gives -32767, not short.MinValue. 0.5 gives
        // 16383.5, rounded to 16384; 2 is clamped to full scale and NaN becomes silence.
        short[] expected = [0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue, 0];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavEncoder.HeaderSize + (2 * i))));
        }
    }
}
