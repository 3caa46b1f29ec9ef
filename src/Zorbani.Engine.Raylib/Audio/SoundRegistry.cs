namespace Zorbani.Engine.Raylib.Audio;

/// <summary>
/// The clips the game can play, each synthesised in code at <see cref="Synth.SampleRate"/> when the audio starts:
/// interface sounds by id and one looping piece of music. The backend has none of its own.
/// </summary>
public sealed class SoundRegistry
{
    private readonly Dictionary<string, Func<float[]>> effects = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> EffectIds => effects.Keys;

    /// <summary>The id the music is played by; null without music.</summary>
    public string? MusicId { get; private set; }

    public Func<float[]>? MusicSynthesis { get; private set; }

    public SoundRegistry AddEffect(string id, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(synthesise);
        effects.Add(id, synthesise);
        return this;
    }

    public SoundRegistry SetMusic(string id, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(synthesise);
        MusicId = id;
        MusicSynthesis = synthesise;
        return this;
    }

    public bool IsMusic(string id) => id == MusicId;

    public bool IsEffect(string id) => effects.ContainsKey(id);

    public float[] Effect(string id) => effects[id]();
}
