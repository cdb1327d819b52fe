using System;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

/// Splats for a smashed insect: a low thump of the hand, a squelch of filtered noise and a few
/// droplets flying off. The variants move every part, so repeated hits don't sound canned.
internal static class SquashSounds
{
    private static readonly Shape[] Shapes =
    [
        // A rounded, middling splat.
        new(0.28, 165, 55, 0.065, 2400, 480, 2.6, 0.06, 2, 880, 0xA001),

        // Smaller and crisper: a bright "splik" with quick droplets.
        new(0.22, 210, 75, 0.045, 3600, 950, 4.2, 0.042, 3, 1350, 0xB002),

        // Big and gloopy: deep thump, slow dark squelch.
        new(0.36, 125, 42, 0.09, 1700, 300, 1.8, 0.09, 1, 640, 0xC003),
    ];

    public static int Variants => Shapes.Length;

    /// variant counts from 1.
    public static float[] Squash(int variant, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variant, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(variant, Shapes.Length);
        return Render(Shapes[variant - 1], sampleRate);
    }

    private static float[] Render(Shape s, int sampleRate)
    {
        var output = Mixer.Silence(s.Duration, sampleRate);
        var noise = new Noise(s.Seed);
        var thump = new Oscillator(sampleRate);
        var squelch = new Biquad(FilterKind.LowPass, s.SplatFrom, s.SplatQ, sampleRate);
        var grit = new Biquad(FilterKind.BandPass, s.SplatFrom * 1.6, 1.5, sampleRate);

        // A wet splat is lumpy: its noise swells and dips a few times as it decays.
        var lumpRate = noise.Range(28, 45);
        var lumpPhase = noise.NextDouble();
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            if (i % 16 == 0)
            {
                var cutoff = Sweep.Exponential(s.SplatFrom, s.SplatTo, t, s.Duration * 0.6);
                squelch.Tune(cutoff, s.SplatQ);
                grit.Tune(cutoff * 1.6, 1.5);
            }

            var body = thump.Next(Waveform.Sine, Sweep.Exponential(s.ThumpFrom, s.ThumpTo, t, s.ThumpTau * 1.5))
                * Envelope.Hit(t, 0.003, s.ThumpTau);
            var lumps = 0.65 + 0.35 * Math.Sin(2 * Math.PI * (lumpRate * Math.Max(t, 0) + lumpPhase));
            var n = noise.Next();
            var splat = (squelch.Process(n) * 0.9 + grit.Process(n) * 0.5) * Envelope.Hit(t, 0.002, s.SplatTau) * lumps;
            output[i] = (float)(body * 0.9 + splat * 1.1);
        }

        for (var d = 0; d < s.Droplets; d++)
        {
            var start = noise.Range(0.05, s.Duration * 0.55);
            var pitch = s.DropletPitch * noise.Range(0.85, 1.25);
            Mixer.Add(output, Droplet(pitch, sampleRate), (int)(start * sampleRate), (float)noise.Range(0.18, 0.3));
        }

        return output;
    }

    /// A drop of liquid landing: a short sine whose pitch jumps upward as it dies.
    private static float[] Droplet(double pitch, int sampleRate)
    {
        var output = Mixer.Silence(0.03, sampleRate);
        var osc = new Oscillator(sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            output[i] = (float)(osc.Next(Waveform.Sine, Sweep.Exponential(pitch, pitch * 2.2, t, 0.025)) * Envelope.Hit(t, 0.001, 0.008));
        }

        return Fades.Tail(output, sampleRate, 0.005);
    }

    private sealed record Shape(
        double Duration,
        double ThumpFrom,
        double ThumpTo,
        double ThumpTau,
        double SplatFrom,
        double SplatTo,
        double SplatQ,
        double SplatTau,
        int Droplets,
        double DropletPitch,
        ulong Seed);
}
