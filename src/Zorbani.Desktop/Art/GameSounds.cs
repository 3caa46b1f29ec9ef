using Zorbani.Engine.Raylib.Audio;

namespace Zorbani.Desktop.Art;

/// <summary>The game's audio items, synthesised in code: the music <c>Main</c> and the interface sounds.</summary>
internal static class GameSounds
{
    public const string Music = "Main";

    /// <summary>A new registry (the backend keeps the one it is given) with every item.</summary>
    public static SoundRegistry Registry() => new SoundRegistry()
        .SetMusic(Music, MainMusic.Synthesise)
        .AddEffect("button_click", ButtonClick)
        .AddEffect("tab_open", () => TwoNotes(Synth.Midi(76), Synth.Midi(83)))
        .AddEffect("tab_close", () => TwoNotes(Synth.Midi(83), Synth.Midi(76)))
        .AddEffect("close", Close);

    /// <summary>A short soft tick: a falling high blip over a breath of noise.</summary>
    private static float[] ButtonClick()
    {
        var s = Synth.Buffer(0.09f);
        Synth.Tone(s, 0f, 0.09f, 1500f, 850f, 0.6f, 0.001f, 0.018f, harmonic2: 0.15f);
        Synth.Noise(s, 0f, 0.012f, 0.25f, 0.003f, 0.5f, seed: 7u);
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>Two plucked notes, rising for opening and falling for closing.</summary>
    private static float[] TwoNotes(float first, float second)
    {
        var s = Synth.Buffer(0.3f);
        Synth.Tone(s, 0f, 0.16f, first, first, 0.5f, 0.003f, 0.06f, harmonic2: 0.3f, harmonic3: 0.08f);
        Synth.Tone(s, 0.07f, 0.23f, second, second, 0.55f, 0.003f, 0.08f, harmonic2: 0.3f, harmonic3: 0.08f);
        return Synth.Normalize(s, 0.5f);
    }

    /// <summary>A soft low "thup" with a little air: a popup going away.</summary>
    private static float[] Close()
    {
        var s = Synth.Buffer(0.25f);
        Synth.Tone(s, 0f, 0.25f, 560f, 240f, 0.7f, 0.002f, 0.07f, harmonic2: 0.2f);
        Synth.Noise(s, 0f, 0.2f, 0.12f, 0.05f, 0.08f, seed: 11u);
        return Synth.Normalize(s, 0.5f);
    }
}
