using System;
using System.Runtime.InteropServices;
using Raylib_cs;
using Swatfest.Platform.Audio;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Audio;

/// <summary>
/// A looping clip (the music) played as a stream that the decoder wraps from its last
/// sample straight back to its first, so the loop has no gap. The WAV image it decodes
/// from must outlive the stream, so it lives in native memory owned here.
/// </summary>
internal sealed unsafe class LoopVoice : IDisposable
{
    /// <summary>
    /// Frames per half of the stream's double buffer, about 0.37 s. The frame loop refills it;
    /// with a quarter of this, a device that takes its sound in bursts drained it between
    /// refills and the music dropped out for a few milliseconds every second or so.
    /// </summary>
    public const int StreamBufferFrames = 16384;

    private readonly byte* wav;
    private readonly Music music;

    public LoopVoice(SoundClip clip, SoundSource owner)
    {
        Owner = owner;
        var bytes = Pcm.ToWav(clip.Pcm16, clip.SampleRate);
        wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wav, bytes.Length));
        Rl.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        music = Rl.LoadMusicStreamFromMemory(type, wav, bytes.Length);

        IsValid = Rl.IsMusicValid(music);
        if (IsValid)
        {
            var looping = music;
            looping.Looping = true;
            music = looping;
            Rl.PlayMusicStream(music);
        }
    }

    public SoundSource Owner { get; }

    public bool IsValid { get; }

    /// <summary>Refills the stream; called once a frame.</summary>
    public void Feed(float volume)
    {
        if (IsValid)
        {
            Rl.SetMusicVolume(music, volume);
            Rl.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (IsValid)
        {
            Rl.StopMusicStream(music);
            Rl.UnloadMusicStream(music);
        }

        NativeMemory.Free(wav);
    }
}
