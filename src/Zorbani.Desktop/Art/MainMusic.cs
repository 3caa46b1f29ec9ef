using Zorbani.Engine.Raylib.Audio;

namespace Zorbani.Desktop.Art;

/// <summary>
/// The music <c>Main</c>: eight gentle bars at 80 beats a minute (24 s) of soft pad chords, a plucked eighth-note
/// arpeggio and a round bass. Notes ringing past the end are wrapped to the start, so the loop has no seam.
/// </summary>
internal static class MainMusic
{
    public const float Tempo = 80f;
    public const int Bars = 8;

    private static readonly int[][] Chords =
    [
        [60, 64, 67, 71], // Cmaj7
        [57, 60, 64, 67], // Am7
        [53, 57, 60, 64], // Fmaj7
        [55, 59, 62, 64], // G6
        [60, 64, 67, 71], // Cmaj7
        [52, 55, 59, 62], // Em7
        [53, 57, 60, 64], // Fmaj7
        [55, 60, 62, 67], // Gsus4
    ];

    private static readonly int[] Roots = [48, 45, 41, 43, 48, 40, 41, 43];
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float Beat => 60f / Tempo;

    public static float Length => Bars * 4 * Beat;

    public static float[] Synthesise()
    {
        var s = Synth.Buffer(Length);
        var bar = 4 * Beat;
        for (var b = 0; b < Bars; b++)
        {
            var start = b * bar;
            foreach (var note in Chords[b])
            {
                // Three slightly detuned voices make a soft, moving pad.
                var f = Synth.Midi(note);
                foreach (var detune in new[] { 0.997f, 1f, 1.003f })
                {
                    Synth.Tone(s, start, bar + 1.2f, f * detune, f * detune, 0.035f, 0.7f, 3.5f, harmonic2: 0.12f, wrap: true);
                }
            }

            var root = Synth.Midi(Roots[b]);
            Synth.Tone(s, start, bar, root, root, 0.22f, 0.02f, 1.6f, harmonic2: 0.25f, wrap: true);
            for (var step = 0; step < 8; step++)
            {
                var f = Synth.Midi(Chords[b][Arpeggio[step]] + 12);
                var accent = step % 4 == 0 ? 1f : 0.75f;
                Synth.Tone(s, start + (step * Beat * 0.5f), 1.4f, f, f, 0.09f * accent, 0.004f, 0.32f, harmonic2: 0.25f, harmonic3: 0.06f, wrap: true);
            }
        }

        return Synth.Normalize(s, 0.7f);
    }
}
