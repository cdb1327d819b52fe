using System;

namespace Swatfest.Content.Sound.Synthesis;

internal static class Loudness
{
    /// Every effect is brought to this RMS, so none jumps out over the others.
    public const double EffectRms = 0.15;

    /// The music sits a little under the effects.
    public const double MusicRms = 0.13;

    public const float Ceiling = 0.98f;

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += (double)x * x;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }

    /// Scales to the target RMS. Short, spiky sounds (a click, a tap) would then poke past the
    /// ceiling; rather than turn the whole clip down and make it quieter than the rest, their
    /// peaks are bent under the ceiling by a soft knee and the level is topped up again.
    public static void Normalise(float[] samples, double targetRms, float ceiling = Ceiling)
    {
        for (var round = 0; round < 24; round++)
        {
            var rms = Rms(samples);
            if (rms <= 0)
            {
                return;
            }

            Mixer.Scale(samples, (float)(targetRms / rms));
            if (Peak(samples) <= ceiling)
            {
                return;
            }

            SoftLimit(samples, ceiling);
            if (Math.Abs(Rms(samples) / targetRms - 1) < 0.002)
            {
                return;
            }
        }
    }

    /// Linear up to half the ceiling, then a tanh knee that meets it smoothly and never reaches it.
    public static void SoftLimit(Span<float> samples, float ceiling)
    {
        var knee = ceiling * 0.5;
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = Math.Abs(x);
            if (a > knee)
            {
                var bent = knee + room * Math.Tanh((a - knee) / room);
                samples[i] = (float)Math.CopySign(Math.Min(bent, ceiling), x);
            }
        }
    }
}
