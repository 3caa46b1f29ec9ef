using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Audio;

public sealed unsafe partial class RaylibAudio
{
    private Task<byte[]>? synthesis;
    private Music music;
    private bool musicLoaded;

    // raylib streams a WAV from memory in place, so the bytes live in native memory as long as the stream.
    private byte* musicData;

    private void StartMusicSynthesis() =>
        synthesis = Task.Run(() => WavEncoder.Encode(MusicSynth.Main(), SoundBank.SampleRate));

    private void LoadMusicWhenSynthesised()
    {
        if (musicLoaded || synthesis is not { IsCompleted: true } done)
        {
            return;
        }

        synthesis = null;
        if (!done.IsCompletedSuccessfully)
        {
            return;
        }

        var wav = done.Result;
        musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(musicData, wav.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, musicData, wav.Length);
        }

        if (!RL.IsMusicValid(music))
        {
            NativeMemory.Free(musicData);
            musicData = null;
            return;
        }

        music.Looping = true;
        musicLoaded = true;
        StartMusicStream();
    }

    private void StartMusicStream()
    {
        if (musicLoaded && CurrentMusic is not null)
        {
            RL.SetMusicVolume(music, musicVolume);
            RL.PlayMusicStream(music);
        }
    }

    private void StopMusicStream()
    {
        if (musicLoaded)
        {
            RL.StopMusicStream(music);
        }
    }

    private void UpdateMusicStream()
    {
        if (musicLoaded && CurrentMusic is not null)
        {
            RL.UpdateMusicStream(music);
        }
    }

    private void UnloadMusic()
    {
        synthesis?.Wait();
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
