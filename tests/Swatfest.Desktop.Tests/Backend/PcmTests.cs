/*
 * Checks how float samples become 16-bit PCM and how a clip is wrapped as a WAV image in memory.
 * The header fields are read back at their fixed little-endian offsets, so a shifted or missing
 * field fails here.
 */
using System;
using System.Buffers.Binary;
using System.Text;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Raylib.Audio;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class PcmTests
{
    [Fact]
    public void FloatSamplesBecomeSixteenBitWithClippingAndNaNSilenced()
    {
        // The scale is 32767 both ways, so -1 gives -32767, not -32768. 0.5 is 16383.5 and rounds
        // to 16384; 2 and -3 are clipped first.
        var pcm = Pcm.ToInt16(new[] { 0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN, 1e-6f });

        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0, 0 }, pcm);
    }

    [Fact]
    public void TheWavImageIsAMonoSixteenBitFileOfTheClip()
    {
        var wav = Pcm.ToWav(new[] { 0.25f, -0.5f, 1f }, 22050);
        var span = wav.AsSpan();

        Assert.Equal(Pcm.WavHeaderBytes + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first eight bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes a second: 22050 samples of two bytes, one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        Assert.Equal(8192, BinaryPrimitives.ReadInt16LittleEndian(span[44..]));
        Assert.Equal(-16384, BinaryPrimitives.ReadInt16LittleEndian(span[46..]));
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(span[48..]));
    }
}
