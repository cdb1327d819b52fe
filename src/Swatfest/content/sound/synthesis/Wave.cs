using System;

namespace Swatfest.Content.Sound.Synthesis;

/// Waveforms as functions of phase in cycles. Square, pulse and saw take the phase step per
/// sample so their jumps can be smoothed (polyBLEP): naive edges fold back into a thin whine
/// on high notes such as the whistle and the lead.
internal static class Wave
{
    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public static float Saw(double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - PolyBlep(p, step));
    }

    public static float Square(double phase, double step) => Pulse(phase, step, 0.5);

    /// Centred on zero whatever the duty: a narrow pulse otherwise carries a DC offset that
    /// thumps on every note start and end.
    public static float Pulse(double phase, double step, double duty)
    {
        var p = phase - Math.Floor(phase);
        var fall = p - duty;
        fall -= Math.Floor(fall);
        var v = (p < duty ? 1.0 : -1.0) + PolyBlep(p, step) - PolyBlep(fall, step) - (2 * duty - 1);
        return (float)v;
    }

    /// Correction for a unit upward step at phase 0, spread over one sample either side.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
