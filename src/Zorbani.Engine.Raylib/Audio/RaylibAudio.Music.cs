/*
 * Makes the music in the background and streams it from native memory. StartMusicSynthesis encodes
 * a WAV on a pool task, and LoadMusicWhenSynthesised, which returns at once until that task is
 * done, opens the stream and starts the feeder. From then on the feeder's thread and the callers
 * share the stream and musicPlaying, under the feeder's gate.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Audio;

public sealed unsafe partial class RaylibAudio
{
    // Each half of the stream's buffer lasts about 90 ms, so a feeder waking every 20 ms never lets it run dry.
    private const int MusicBufferFrames = 4096;
    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(20);

    private Task<byte[]>? synthesis;
    private MusicFeeder? feeder;
    private Music music;
    private bool musicLoaded;
    private bool musicPlaying;

    // raylib streams a WAV from memory in place, so the bytes live in native memory as long as the stream.
    private byte* musicData;

    private void StartMusicSynthesis()
    {
        if (sounds.MusicSynthesis is { } synthesise)
        {
            synthesis = Task.Run(() => WavEncoder.Encode(synthesise(), Synth.SampleRate));
        }
    }

    private void LoadMusicWhenSynthesised()
    {
        if (musicLoaded || synthesis is not { IsCompleted: true } done)
        {
            return;
        }

        // Cleared before the outcome is checked, so a failed synthesis is not looked at again and
        // the music stays silent.
        synthesis = null;
        if (!done.IsCompletedSuccessfully)
        {
            return;
        }

        var wav = done.Result;
        musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(musicData, wav.Length));
        RL.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        fixed (byte* type = ".wav\0"u8)
        {
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, musicData, wav.Length);
        }

        // Zero gives later streams raylib's own buffer size again.
        RL.SetAudioStreamBufferSizeDefault(0);
        if (!RL.IsMusicValid(music))
        {
            NativeMemory.Free(musicData);
            // Null keeps UnloadMusic from freeing the block twice.
            musicData = null;
            return;
        }

        music.Looping = true;
        musicLoaded = true;
        // The thread starts at once but feeds nothing until musicPlaying is set.
        feeder = new MusicFeeder(FeedMusic, FeedInterval);
        // Starts music chosen while the synthesis still ran, when StartMusicStream had no feeder
        // and returned.
        StartMusicStream();
    }

    private void StartMusicStream()
    {
        if (feeder is null || CurrentMusic is null)
        {
            return;
        }

        lock (feeder.Gate)
        {
            RL.SetMusicVolume(music, musicVolume);
            RL.PlayMusicStream(music);
            musicPlaying = true;
        }
    }

    private void StopMusicStream()
    {
        if (feeder is null)
        {
            return;
        }

        lock (feeder.Gate)
        {
            // Changed under the gate, so no refill can follow the stop.
            musicPlaying = false;
            RL.StopMusicStream(music);
        }
    }

    // On the feeder's thread, under its gate.
    private void FeedMusic()
    {
        if (musicPlaying)
        {
            RL.UpdateMusicStream(music);
        }
    }

    /// <summary>
    /// The order matters: the feeder's thread is joined before its stream is unloaded, and the
    /// bytes are freed only once no stream reads them.
    /// </summary>
    private void UnloadMusic()
    {
        synthesis?.Wait();
        feeder?.Dispose();
        feeder = null;
        if (musicLoaded)
        {
            RL.UnloadMusicStream(music);
            musicLoaded = false;
        }

        if (musicData is not null)
        {
            NativeMemory.Free(musicData);
            musicData = null;
        }
    }
}
