/*
 * Serialises a clip into a complete WAV image in memory: a 44-byte header, then one little-endian
 * 16-bit value per sample. Both Write overloads go through ToBytes, so the stream and file outputs
 * are identical.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using Swatfest.Platform.Audio;

namespace Swatfest.Content.Sound;

/// Writes clips as 16-bit PCM mono WAV, for listening to and measuring our sounds outside the game.
public static class WavWriter
{
    public const int HeaderSize = 44;

    public static byte[] ToBytes(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 leading bytes, hence 36 rather than 44. Two samples
        // give dataSize 4, a size field of 40 and 48 bytes in all.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel of two bytes per sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], ToPcm(samples[i]));
        }

        return bytes;
    }

    /// <summary>
    /// Writes at the stream's current position and leaves it open for the caller.
    /// </summary>
    public static void Write(Stream stream, SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(ToBytes(clip));
    }

    public static void Write(string path, SoundClip clip) => File.WriteAllBytes(path, ToBytes(clip));

    /// Clamped to full scale and mapped symmetrically, so -1 and 1 give equal magnitudes.
    internal static short ToPcm(float sample)
    {
        // Clamp passes NaN through, so it is turned into silence first.
        if (float.IsNaN(sample))
        {
            return 0;
        }

        // Scaling by 32767 means -32768 never occurs; 0.5 gives 16383.5, which rounds to the even
        // 16384.
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }
}
