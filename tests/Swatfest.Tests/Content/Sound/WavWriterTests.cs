/*
 * Checks the bytes of a WAV file: a 44-byte header, then the samples as little-endian 16-bit
 * numbers. The fields can be read at fixed offsets because the format chunk is 16 bytes long and
 * the data chunk follows it directly. The small readers at the end fix the byte order, so the
 * checks do not depend on the machine's own.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Swatfest.Platform.Audio;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class WavWriterTests
{
    [Theory]
    [InlineData(44100, 0)]
    [InlineData(44100, 3)]
    [InlineData(22050, 1000)]
    [InlineData(8000, 1)]
    public void Header_describes_16_bit_mono_pcm(int sampleRate, int sampleCount)
    {
        var bytes = WavWriter.ToBytes(new SoundClip("test", new float[sampleCount], sampleRate));
        // Two bytes a sample on one channel: 3 samples give 6 data bytes and a file of 50. An
        // empty clip still gets its full header.
        var dataSize = sampleCount * 2;

        Assert.Equal(44 + dataSize, bytes.Length);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out the 8 bytes of the tag and of the size itself, hence 36 and not
        // 44.
        Assert.Equal(36 + dataSize, Int32(bytes, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(16, Int32(bytes, 16));
        // Format 1 is uncompressed PCM; the next field is the channel count.
        Assert.Equal(1, Int16(bytes, 20));
        Assert.Equal(1, Int16(bytes, 22));
        Assert.Equal(sampleRate, Int32(bytes, 24));
        // Bytes per second, followed by bytes per sample frame and bits per sample. The three must
        // agree with each other for players to keep time.
        Assert.Equal(sampleRate * 2, Int32(bytes, 28));
        Assert.Equal(2, Int16(bytes, 32));
        Assert.Equal(16, Int16(bytes, 34));
        Assert.Equal("data", Ascii(bytes, 36));
        Assert.Equal(dataSize, Int32(bytes, 40));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_stored_little_endian_and_clamped(float sample, short expected)
    {
        var bytes = WavWriter.ToBytes(new SoundClip("test", [0.1f, sample]));

        // The sample before the tested one must keep its own place and value: 0.1 * 32767 =
        // 3276.7, stored as 3277.
        Assert.Equal(3277, Int16(bytes, 44));
        // The scale is 32767 in both directions, so -1 gives -32767 and -32768 is not reached.
        // Values are rounded, as -0.25 * 32767 = -8191.75 becomes -8192, and NaN is stored as
        // silence.
        Assert.Equal(expected, Int16(bytes, 46));
    }

    [Fact]
    public void Writing_to_a_stream_gives_the_same_bytes()
    {
        var clip = new SoundClip("test", [0.25f, -0.5f, 0.75f], 11025);
        using var stream = new MemoryStream();

        WavWriter.Write(stream, clip);

        Assert.Equal(WavWriter.ToBytes(clip), stream.ToArray());
    }

    private static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static int Int32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    private static short Int16(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
