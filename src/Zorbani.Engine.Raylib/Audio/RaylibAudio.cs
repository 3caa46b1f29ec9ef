using Raylib_cs;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Audio;

/// <summary>
/// Plays the synthesised clips it is given through raylib. Without an audio device nothing sounds, but the calls behave as
/// usual (known items give handles, the current music is kept), so the game cannot tell. Every native call is
/// guarded on a valid device and sound: raylib crashes on some calls with invalid ones. The music is synthesised
/// off the main thread and starts as soon as it is ready.
/// </summary>
public sealed unsafe partial class RaylibAudio : IAudioBackend, IDisposable
{
    private const int VoicesPerEffect = 3;

    private readonly bool ready;
    private readonly SoundRegistry sounds;
    private readonly Dictionary<string, Sound[]> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> nextVoice = new(StringComparer.Ordinal);
    private float musicVolume = 1f;

    public RaylibAudio(SoundRegistry sounds, bool useDevice = true)
    {
        this.sounds = sounds;
        if (useDevice)
        {
            // The one line below says there is no device; raylib's and the sound system's own lines would repeat it.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            QuietStandardError.Run(RL.InitAudioDevice);
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            ready = RL.IsAudioDeviceReady();
        }

        if (!ready)
        {
            // A run that asked for no device (the icon) has nothing to report.
            if (useDevice)
            {
                Log.Info("No audio device: the game runs silent");
            }

            return;
        }

        foreach (var id in sounds.EffectIds)
        {
            LoadEffect(id);
        }

        StartMusicSynthesis();
    }

    public bool HasDevice => ready;

    public string? CurrentMusic { get; private set; }

    public AudioHandle? PlayMusic(string id, float volume)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!sounds.IsMusic(id))
        {
            return null;
        }

        StopMusic();
        CurrentMusic = id;
        musicVolume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        StartMusicStream();
        return new AudioHandle(id, isMusic: true);
    }

    public bool StopMusic()
    {
        var wasPlaying = CurrentMusic is not null;
        CurrentMusic = null;
        StopMusicStream();
        return wasPlaying;
    }

    public AudioHandle? PlaySound(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!sounds.IsEffect(id))
        {
            return null;
        }

        if (ready && effects.TryGetValue(id, out var voices))
        {
            // Voices take turns, so a quick second click does not cut the first one off.
            var n = nextVoice[id];
            nextVoice[id] = (n + 1) % voices.Length;
            if (RL.IsSoundValid(voices[n]))
            {
                RL.PlaySound(voices[n]);
            }
        }

        return new AudioHandle(id, isMusic: false);
    }

    public void StopSound(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (ready && effects.TryGetValue(id, out var voices))
        {
            foreach (var voice in voices)
            {
                if (RL.IsSoundValid(voice))
                {
                    RL.StopSound(voice);
                }
            }
        }
    }

    /// <summary>Starts the music once it is synthesised (its stream is fed on a thread of its own); call once a frame.</summary>
    public void Update()
    {
        if (!ready)
        {
            return;
        }

        LoadMusicWhenSynthesised();
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        UnloadMusic();
        foreach (var voices in effects.Values)
        {
            // Aliases first: they share the first voice's buffer.
            for (var i = voices.Length - 1; i >= 0; i--)
            {
                if (RL.IsSoundValid(voices[i]))
                {
                    if (i == 0)
                    {
                        RL.UnloadSound(voices[i]);
                    }
                    else
                    {
                        RL.UnloadSoundAlias(voices[i]);
                    }
                }
            }
        }

        effects.Clear();
        RL.CloseAudioDevice();
    }

    private void LoadEffect(string id)
    {
        var samples = sounds.Effect(id);
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = WavEncoder.ToPcm16(samples[i]);
        }

        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = RL.LoadSoundFromWave(wave);
        }

        if (!RL.IsSoundValid(sound))
        {
            return;
        }

        var voices = new Sound[VoicesPerEffect];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = RL.LoadSoundAlias(sound);
        }

        effects[id] = voices;
        nextVoice[id] = 0;
    }
}
