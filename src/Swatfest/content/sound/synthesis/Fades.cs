using System;

namespace Swatfest.Content.Sound.Synthesis;

/// Ramps at both ends of a one-shot so it starts and stops without a click.
internal static class Fades
{
    public const double DefaultIn = 0.006;
    public const double DefaultOut = 0.02;

    public static void Apply(float[] samples, int sampleRate, double fadeIn = DefaultIn, double fadeOut = DefaultOut)
    {
        var n = samples.Length;
        var inLength = Math.Min(n, (int)Math.Round(fadeIn * sampleRate));
        var outLength = Math.Min(n, (int)Math.Round(fadeOut * sampleRate));
        for (var i = 0; i < inLength; i++)
        {
            samples[i] *= (float)Curve((double)i / inLength);
        }

        for (var i = 0; i < outLength; i++)
        {
            samples[n - 1 - i] *= (float)Curve((double)i / outLength);
        }
    }

    /// Closes a one-shot whose decay is cut short by its buffer, which would otherwise end on a click.
    public static float[] Tail(float[] samples, int sampleRate, double seconds = 0.015)
    {
        Apply(samples, sampleRate, 0, seconds);
        return samples;
    }

    /// A squared raised cosine from 0 to 1. Unlike a plain one it stays under half a percent for
    /// the first sixth of the ramp, so even a sound that hits hard at once opens in silence.
    public static double Curve(double x)
    {
        var c = 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
        return c * c;
    }
}
