using System;
using System.Buffers.Binary;

namespace Swatfest.Platform.Audio;

/// <summary>
/// Turns float samples into 16-bit PCM, raw or as a mono WAV file image: what a sound device
/// takes, and what our sounds are measured from outside the game.
/// </summary>
public static class Pcm
{
    public const int WavHeaderBytes = 44;

    public static short[] ToInt16(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];

            // NaN from a faulty synthesiser becomes silence rather than a full-scale click.
            result[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }

        return result;
    }

    /// <summary>16-bit samples back as floats in -1..1.</summary>
    public static float[] ToFloat(ReadOnlySpan<short> pcm)
    {
        var result = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            result[i] = pcm[i] / (float)short.MaxValue;
        }

        return result;
    }

    /// <summary>A complete mono 16-bit WAV file, for the streaming decoder that loops music.</summary>
    public static byte[] ToWav(ReadOnlySpan<float> samples, int sampleRate) => ToWav(ToInt16(samples), sampleRate);

    /// <inheritdoc cref="ToWav(ReadOnlySpan{float}, int)"/>
    public static byte[] ToWav(ReadOnlySpan<short> pcm, int sampleRate)
    {
        var dataBytes = pcm.Length * 2;
        var wav = new byte[WavHeaderBytes + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(WavHeaderBytes + i * 2)..], pcm[i]);
        }

        return wav;
    }
}
