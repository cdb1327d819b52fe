using System;
using Raylib_cs;
using Swatfest.Platform.Audio;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Audio;

/// <summary>
/// A clip loaded once as a sound plus aliases that share its samples, so that up to
/// <see cref="VoiceCount"/> copies of it can sound at once (quick taps overlap).
/// </summary>
internal sealed class ClipVoices : IDisposable
{
    public const int VoiceCount = 4;
    private readonly Voice[] voices = new Voice[VoiceCount];
    private int next;

    public unsafe ClipVoices(SoundClip clip)
    {
        var pcm = clip.Pcm16;
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // The sound keeps a converted copy of the samples, so the buffer may go.
            sound = Rl.LoadSoundFromWave(wave);
        }

        voices[0] = new Voice(sound);
        for (var i = 1; i < VoiceCount; i++)
        {
            voices[i] = new Voice(Rl.LoadSoundAlias(sound));
        }
    }

    /// <summary>A voice that is free, or else the one started longest ago.</summary>
    public Voice Take()
    {
        for (var i = 0; i < VoiceCount; i++)
        {
            var candidate = voices[(next + i) % VoiceCount];
            if (!Rl.IsSoundPlaying(candidate.Sound))
            {
                next = (next + i + 1) % VoiceCount;
                return candidate;
            }
        }

        var oldest = voices[next];
        next = (next + 1) % VoiceCount;
        return oldest;
    }

    public void Dispose()
    {
        // Aliases borrow the first sound's samples and go before it.
        for (var i = VoiceCount - 1; i >= 1; i--)
        {
            Rl.UnloadSoundAlias(voices[i].Sound);
        }

        Rl.UnloadSound(voices[0].Sound);
    }
}

/// <summary>One playing copy of a clip, and which source started it at what volume.</summary>
internal sealed class Voice(Sound sound)
{
    public Sound Sound { get; } = sound;

    public SoundSource? Owner { get; set; }

    public float VolumeScale { get; set; } = 1f;
}
