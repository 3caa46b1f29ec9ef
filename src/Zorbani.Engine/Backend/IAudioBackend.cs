namespace Zorbani.Engine.Backend;

/// <summary>Plays music and interface sounds by item id; the desktop backend synthesises the clips.</summary>
public interface IAudioBackend
{
    /// <summary>The id of the music playing now, or null.</summary>
    string? CurrentMusic { get; }

    /// <summary>Stops any music and plays <paramref name="id"/> from its start; null when there is no such item.</summary>
    AudioHandle? PlayMusic(string id, float volume);

    /// <summary>Whether some music was playing.</summary>
    bool StopMusic();

    /// <summary>Plays the sound item once; null when there is no such item.</summary>
    AudioHandle? PlaySound(string id);

    void StopSound(string id);
}

/// <summary>A playing audio item.</summary>
public sealed class AudioHandle(string id, bool isMusic)
{
    public string Id { get; } = id;

    public bool IsMusic { get; } = isMusic;
}
