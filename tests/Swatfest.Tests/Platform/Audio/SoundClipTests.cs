/*
 * Checks a clip's length in seconds, the arguments it refuses, the 16-bit samples it stores and
 * the clips made from a task. Ready clips are built straight from an array, while later ones hang
 * on a TaskCompletionSource, so the test itself picks the moment the samples arrive or fail. No
 * sound device is involved.
 */
using System;
using System.Threading.Tasks;
using Swatfest.Platform.Audio;
using Xunit;

namespace Swatfest.Tests.Platform.Audio;

public class SoundClipTests
{
    [Theory]
    [InlineData(44100, 44100, 1f)]
    [InlineData(22050, 44100, 0.5f)]
    [InlineData(0, 44100, 0f)]
    [InlineData(3, 2, 1.5f)]
    public void Length_is_in_seconds(int sampleCount, int sampleRate, float expected)
    {
        var clip = new SoundClip("x", new float[sampleCount], sampleRate);

        Assert.Equal(expected, clip.Length, 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void Refuses_a_sample_rate_that_is_not_positive(int sampleRate)
    {
        // The one-sample array is valid, so the rate alone can cause the refusal.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundClip("x", new float[1], sampleRate));
    }

    [Fact]
    public void Refuses_missing_samples()
    {
        Assert.Throws<ArgumentNullException>(() => new SoundClip("x", null!));
    }

    [Fact]
    public void A_clip_made_later_is_ready_once_its_samples_are()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = SoundClip.Later("x", making.Task, 8000);

        Assert.False(clip.IsReady);
        making.SetResult(new float[4000]);
        Assert.True(clip.IsReady);
        Assert.Equal(0.5f, clip.Length, 6);
    }

    // Kept as the 16 bits the sound device is given: what is read back is what will be heard.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(2f, 32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    public void A_clip_keeps_the_16_bit_samples_the_device_is_given(float sample, short kept)
    {
        var clip = new SoundClip("x", [sample]);

        // Samples are scaled by 32767, rounded and clamped: 0.5 gives 16383.5, kept as 16384, and
        // 2 is held at 32767. Reading back therefore gives 16384 / 32767, slightly more than 0.5.
        Assert.Equal(kept, clip.Pcm16[0]);
        Assert.Equal(kept / 32767f, clip.Samples[0]);
        Assert.Equal(clip.Pcm16.ToArray(), Pcm.ToInt16(clip.Samples));
    }

    [Fact]
    public void A_clip_whose_making_failed_says_why_when_it_is_read()
    {
        var making = new TaskCompletionSource<float[]>();
        var clip = SoundClip.Later("x", making.Task);

        making.SetException(new InvalidOperationException("the synthesiser broke"));

        // Ready means the task has ended, even by failing; the error surfaces when the samples are
        // needed, wrapped in an AggregateException as a blocking read of a task does.
        Assert.True(clip.IsReady);
        var e = Assert.Throws<AggregateException>(() => clip.SampleCount);
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }
}
