using System;

namespace Swatfest.Content.Sound.Synthesis;

/// A phase accumulator: frequency may change every sample (sweeps, vibrato) without the
/// jumps that computing sin(2πft) from absolute time would give.
internal sealed class Oscillator
{
    private readonly int sampleRate;
    private double phase;

    public Oscillator(int sampleRate, double startPhase = 0)
    {
        this.sampleRate = sampleRate;
        phase = startPhase;
    }

    public float Next(Waveform shape, double frequency, double duty = 0.5)
    {
        var step = frequency / sampleRate;
        var p = phase;
        phase += step;
        phase -= Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => Wave.Sine(p),
            Waveform.Triangle => Wave.Triangle(p),
            Waveform.Square => Wave.Square(p, step),
            Waveform.Pulse => Wave.Pulse(p, step, duty),
            Waveform.Saw => Wave.Saw(p, step),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
        };
    }
}
