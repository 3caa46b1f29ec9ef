/*
 * Builds a WAV file in one array, a 44-byte header and then the samples, each converted by
 * ToPcm16, which RaylibAudio also uses for its effects.
 */
using System.Buffers.Binary;

namespace Zorbani.Engine.Raylib.Audio;

/// <summary>Mono samples (−1…1) as a 16-bit PCM WAV file in memory, the form raylib streams music from.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, 8 bytes, hence 36 rather than 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: one channel of 2-byte samples, so 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], ToPcm16(samples[i]));
        }

        return bytes;
    }

    /// <summary>
    /// NaN and infinities become silence, and the clamp keeps loud samples from wrapping round in
    /// the cast. 1 gives 32767, −1 gives −32767.
    /// </summary>
    public static short ToPcm16(float sample) =>
        (short)MathF.Round(Math.Clamp(float.IsFinite(sample) ? sample : 0f, -1f, 1f) * short.MaxValue);
}
