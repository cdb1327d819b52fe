/*
 * Checks levelling, soft limiting and fading on small hand-made buffers. All three change the
 * array they are given, so the assertions look at the same array that was passed in.
 */
using System;
using System.Linq;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class LoudnessTests
{
    /// <summary>
    /// The signals differ in how far their peak stands above their RMS. The click has a peak of 1
    /// but an RMS of about 0.05, so plain gain to 0.15 would push the peak to about 3 and the
    /// ceiling has to come into play.
    /// </summary>
    public static TheoryData<string, float[]> Signals() => new()
    {
        { "quiet sine", Sine(0.01f) },
        { "loud sine", Sine(0.9f) },
        { "click then silence", Click() },
        { "square beyond full scale", Enumerable.Range(0, 4410).Select(i => i % 100 < 50 ? 3f : -3f).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void Normalising_meets_the_level_and_keeps_under_the_ceiling(string kind, float[] samples)
    {
        Loudness.Normalise(samples, 0.15);

        Assert.InRange(Loudness.Rms(samples), 0.147, 0.153);
        Assert.InRange(Loudness.Peak(samples), 0.15f, Loudness.Ceiling);
        // The kind only labels the case in the test's name; this assertion puts the parameter to
        // use.
        Assert.NotNull(kind);
    }

    [Fact]
    public void Silence_stays_silent()
    {
        // Silence has an RMS of zero, so no gain can reach the level, and dividing by it would
        // fill the buffer with NaN.
        var samples = new float[100];

        Loudness.Normalise(samples, 0.15);

        Assert.All(samples, s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(-0.49f, -0.49f)]
    [InlineData(0.7f, 0.69f)]
    [InlineData(5f, 0.98f)]
    [InlineData(-100f, -0.98f)]
    public void Soft_limit_leaves_quiet_samples_and_bends_loud_ones_under_the_ceiling(float input, float expected)
    {
        float[] samples = [input];

        Loudness.SoftLimit(samples, 0.98f);

        // The comparison is to two decimals, so the strict ceiling needs the separate check below.
        Assert.Equal(expected, samples[0], 2);
        Assert.InRange(Math.Abs(samples[0]), 0, 0.98f);
    }

    [Theory]
    [InlineData(1000, 0.006, 0.02)]
    [InlineData(100, 0.006, 0.02)]
    [InlineData(1, 0.006, 0.02)]
    public void Fades_open_and_close_on_silence_even_on_short_buffers(int length, double fadeIn, double fadeOut)
    {
        // A buffer of ones turns the output into the fade gain itself. The fades take about 265
        // and 882 samples, so they overlap at length 1000 and each outlasts the buffer at 100. At
        // length 1 the only sample is both first and last and must be 0.
        var samples = Enumerable.Repeat(1f, length).ToArray();

        Fades.Apply(samples, 44100, fadeIn, fadeOut);

        Assert.Equal(0f, samples[0]);
        Assert.InRange(samples[^1], 0f, 0.001f);
        Assert.All(samples, s => Assert.InRange(s, 0f, 1f));
    }

    private static float[] Sine(float amplitude) =>
        Enumerable.Range(0, 4410).Select(i => amplitude * MathF.Sin(i * 0.1f)).ToArray();

    private static float[] Click()
    {
        var samples = new float[4410];
        for (var i = 0; i < 200; i++)
        {
            samples[i] = MathF.Exp(-i / 20f) * (i % 2 == 0 ? 1 : -1);
        }

        return samples;
    }
}
