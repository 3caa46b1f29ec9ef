namespace Zorbani.Engine.Raylib.Audio;

/// <summary>Building blocks of the synthesised clips: tones with a few harmonics under simple envelopes.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> seconds: pitch gliding from <paramref name="from"/> to
    /// <paramref name="to"/> Hz, attack then exponential decay of <paramref name="decay"/> seconds, cut at
    /// <paramref name="length"/>. With <paramref name="wrap"/>, what runs past the end continues at the start (a loop).
    /// </summary>
    public static void Tone(
        float[] into, float start, float length, float from, float to, float gain, float attack, float decay,
        float harmonic2 = 0f, float harmonic3 = 0f, bool wrap = false)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0d;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var freq = from + ((to - from) * Math.Min(1f, t / length));
            phase += freq / SampleRate;
            var p = (float)(phase * Math.Tau);
            var env = (attack > 0f ? Math.Min(1f, t / attack) : 1f) * MathF.Exp(-t / decay);

            // A short fade at the cut keeps it from clicking.
            env *= Math.Min(1f, (count - i) / (0.005f * SampleRate));
            var s = MathF.Sin(p) + (harmonic2 * MathF.Sin(2f * p)) + (harmonic3 * MathF.Sin(3f * p));
            var at = first + i;
            if (wrap)
            {
                at %= into.Length;
            }
            else if (at >= into.Length)
            {
                break;
            }

            into[at] += s * env * gain;
        }
    }

    /// <summary>Adds decaying noise, smoothed by a one-pole low-pass of <paramref name="smoothing"/> (0…1).</summary>
    public static void Noise(float[] into, float start, float length, float gain, float decay, float smoothing, uint seed)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), into.Length - first);
        var state = seed | 1u;
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue * 2f) - 1f;
            low += (white - low) * smoothing;
            var attack = Math.Min(1f, i / (0.001f * SampleRate));
            into[first + i] += low * gain * attack * MathF.Exp(-i / (decay * SampleRate));
        }
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= k;
            }
        }

        return samples;
    }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];
}
