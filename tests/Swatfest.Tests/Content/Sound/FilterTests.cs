/*
 * Measures the synthesis filters by feeding them oscillator sines and watching what comes out.
 * Gain reports the output's peak, which is also the amplitude ratio because the input sine has
 * amplitude 1. The retuning test instead compares neighbouring output samples while the cutoff
 * moves, since a jump there would be heard as a click.
 */
using System;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class FilterTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(FilterKind.LowPass, 1000, 100, 0.95, 1.05)]
    [InlineData(FilterKind.LowPass, 1000, 8000, 0, 0.03)]
    [InlineData(FilterKind.HighPass, 1000, 8000, 0.95, 1.05)]
    [InlineData(FilterKind.HighPass, 1000, 100, 0, 0.03)]
    [InlineData(FilterKind.BandPass, 1000, 1000, 0.95, 1.05)]
    [InlineData(FilterKind.BandPass, 1000, 100, 0, 0.1)]
    [InlineData(FilterKind.BandPass, 1000, 10000, 0, 0.1)]
    [InlineData(FilterKind.LowPass, 30000, 100, 0.95, 1.05)]
    public void Biquad_passes_and_stops_where_its_kind_says(FilterKind kind, double cutoff, double probe, double least, double most)
    {
        // Probes lie a factor of 8 or more from the cutoff, or exactly on the band's centre. The
        // 30000 Hz cutoff is above half the sample rate, 22050 Hz, and must still leave a 100 Hz
        // tone unchanged.
        var filter = new Biquad(kind, cutoff, 2, Rate);

        Assert.InRange(Gain(filter.Process, probe), least, most);
    }

    [Theory]
    [InlineData(100, 0.95, 1.01)]
    [InlineData(16000, 0, 0.1)]
    public void One_pole_low_pass_darkens(double probe, double least, double most)
    {
        var filter = new OnePole(1000, Rate);

        Assert.InRange(Gain(filter.LowPass, probe), least, most);
    }

    [Fact]
    public void Retuning_mid_signal_keeps_the_output_continuous()
    {
        var filter = new Biquad(FilterKind.LowPass, 4000, 0.9, Rate);
        var osc = new Oscillator(Rate);
        var previous = 0f;
        var largestStep = 0f;
        for (var i = 0; i < Rate / 4; i++)
        {
            if (i % 16 == 0)
            {
                // Retunes the same filter every 16 samples. The sweep ends at 200 Hz, still above
                // the 150 Hz tone, so the tone keeps passing and a large step can only come from
                // the retuning.
                filter.Tune(Sweep.Exponential(4000, 200, (double)i / Rate, 0.25), 0.9);
            }

            var y = filter.Process(osc.Next(Waveform.Sine, 150));
            largestStep = Math.Max(largestStep, Math.Abs(y - previous));
            previous = y;
        }

        // A 150 Hz sine of amplitude 1 moves at most 2π·150/44100 ≈ 0.021 per sample.
        Assert.InRange(largestStep, 0.001f, 0.03f);
    }

    /// Steady-state amplitude ratio for a sine at the probe frequency.
    private static double Gain(Func<float, float> process, double frequency)
    {
        var osc = new Oscillator(Rate);
        var peak = 0f;
        for (var i = 0; i < Rate / 2; i++)
        {
            var y = process(osc.Next(Waveform.Sine, frequency));
            // The first quarter second is left out, so that the filter's start-up transient does
            // not count towards the peak.
            if (i > Rate / 4)
            {
                peak = Math.Max(peak, Math.Abs(y));
            }
        }

        return peak;
    }
}
