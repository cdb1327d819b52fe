/*
 * Smooths a signal by moving a running state toward each input by a fraction derived from the
 * cutoff.
 */
using System;

namespace Swatfest.Content.Sound.Synthesis;

/// 6 dB/octave smoothing: gentle enough to darken a sound without colouring it.
internal sealed class OnePole
{
    private readonly int sampleRate;
    private double coefficient;
    private double state;

    public OnePole(double cutoff, int sampleRate)
    {
        this.sampleRate = sampleRate;
        Tune(cutoff);
    }

    public void Tune(double cutoff)
    {
        // 6000 Hz at 44100 gives about 0.575.
        coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
    }

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return (float)state;
    }

    /// <summary>
    /// Advances the state LowPass uses, so call only one per sample.
    /// </summary>
    public float HighPass(float x) => x - LowPass(x);
}
