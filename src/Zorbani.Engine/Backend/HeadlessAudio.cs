namespace Zorbani.Engine.Backend;

/// <summary>
/// Audio without sound for tests: every call is written down as a readable event ("music:Main",
/// "sfx:button_click", "stop-music", "stop-sfx:close") and the current music is kept.
/// </summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly List<string> events = [];

    public IReadOnlyList<string> Events => events;

    public string? CurrentMusic { get; private set; }

    public float MusicVolume { get; private set; }

    public AudioHandle? PlayMusic(string id, float volume)
    {
        ArgumentNullException.ThrowIfNull(id);
        events.Add("music:" + id);
        CurrentMusic = id;
        MusicVolume = volume;
        return new AudioHandle(id, isMusic: true);
    }

    public bool StopMusic()
    {
        events.Add("stop-music");
        var wasPlaying = CurrentMusic is not null;
        CurrentMusic = null;
        return wasPlaying;
    }

    public AudioHandle? PlaySound(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        events.Add("sfx:" + id);
        return new AudioHandle(id, isMusic: false);
    }

    public void StopSound(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        events.Add("stop-sfx:" + id);
    }

    public void ClearEvents() => events.Clear();
}
