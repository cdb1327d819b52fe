using System;
using System.IO;
using Swatfest.Platform.Audio;

namespace Swatfest.Content.Sound.Synthesis;

/// Writes clips as 16-bit PCM mono WAV, for listening to and measuring our sounds outside the game.
public static class WavWriter
{
    public const int HeaderSize = Pcm.WavHeaderBytes;

    public static byte[] ToBytes(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Pcm.ToWav(clip.Pcm16, clip.SampleRate);
    }

    public static void Write(Stream stream, SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(ToBytes(clip));
    }

    public static void Write(string path, SoundClip clip) => File.WriteAllBytes(path, ToBytes(clip));
}
