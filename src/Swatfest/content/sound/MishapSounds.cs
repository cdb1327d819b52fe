/*
 * Synthesises the explosion and the disappointed voice, each as one pass over a silent buffer.
 * Both take their clock from EffectSounds.Time, which is negative for the first 5 ms, so the code
 * has to cope with times below zero. Filters are retuned once in 16 samples while oscillators
 * follow their pitch at each sample. Both finish in RewardSounds.WithRoom, which adds reverb into
 * the same array; GameSounds then applies the fades and the common loudness.
 */
using System;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

internal static class MishapSounds
{
    private const double FuseLength = 0.13;

    /// A short fizzing fuse, then the pop: a bright crack, a falling rumble of noise and a deep thump.
    public static float[] Explode(int sampleRate)
    {
        var output = Mixer.Silence(0.62, sampleRate);
        var noise = new Noise(0xE7B1);
        var fizz = new Biquad(FilterKind.BandPass, 3000, 2, sampleRate);
        var rumble = new Biquad(FilterKind.LowPass, 5000, 0.9, sampleRate);
        var crack = new Biquad(FilterKind.HighPass, 1800, 0.7, sampleRate);
        var thump = new Oscillator(sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            // Time since the pop, negative while the fuse burns; the pop's sweeps and envelopes
            // all run on it.
            var b = t - FuseLength;
            if (i % 16 == 0)
            {
                fizz.Tune(Sweep.Exponential(2500, 6000, t, FuseLength), 2);
                rumble.Tune(Sweep.Exponential(5000, 220, b, 0.3), 0.9);
            }

            var n = noise.Next();
            // The fuse burns on for 10 ms into the pop, so no gap opens between them. Noise is
            // drawn above even when neither part sounds, but the filters advance only while their
            // own part does.
            var fuse = t < 0 || b > 0.01 ? 0 : fizz.Process(n) * Sweep.Linear(0.1, 0.45, t, FuseLength);
            // The thump oscillator is not stepped before b reaches 0, so its sine begins from its
            // starting phase exactly at the pop.
            var pop = b < 0
                ? 0
                : rumble.Process(n) * Envelope.Hit(b, 0.004, 0.13) * 1.2
                    + crack.Process(n) * Envelope.Hit(b, 0.001, 0.012)
                    + thump.Next(Waveform.Sine, Sweep.Exponential(115, 36, b, 0.18)) * Envelope.Hit(b, 0.004, 0.14) * 1.1;
            output[i] = (float)(fuse + pop);
        }

        return RewardSounds.WithRoom(output, sampleRate, 0.3);
    }

    /// A disappointed "aww": a buzzy voice sliding down while its vowel darkens from "ah" to "aw".
    public static float[] Aww(int sampleRate)
    {
        const double length = 0.95;
        var output = Mixer.Silence(length, sampleRate);
        var envelope = new Adsr(0.06, 0.2, 0.8, 0.3);
        var glottis = new Oscillator(sampleRate);
        var noise = new Noise(0xA77);
        // Vowel resonances (formants) as band-passes: from "ah" towards "aw".
        (double From, double To, double Q, double Level)[] formants = [(800, 580, 6, 1), (1250, 880, 8, 0.55), (2600, 2450, 10, 0.25)];
        var filters = Array.ConvertAll(formants, f => new Biquad(FilterKind.BandPass, f.From, f.Q, sampleRate));
        // The hold ends at 0.95 - 0.3 - 0.03 = 0.62 s and the release at 0.92 s. With the 5 ms
        // lead that leaves about 25 ms at the end of the clip.
        var gate = length - envelope.Release - 0.03;
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            // The pitch first rises from 330 to 370 Hz, then falls an octave to 185 Hz. Both
            // sweeps meet at 370, so there is no jump at 0.12 s.
            var f = t < 0.12 ? Sweep.Exponential(330, 370, t, 0.12) : Sweep.Exponential(370, 185, t - 0.12, 0.7);
            var vibrato = 1 + 0.02 * Math.Min(Math.Max(t, 0) / 0.4, 1) * Math.Sin(2 * Math.PI * 5.5 * Math.Max(t, 0));
            var source = glottis.Next(Waveform.Saw, f * vibrato) + noise.Next() * 0.05f;
            var x = 0.0;
            for (var k = 0; k < formants.Length; k++)
            {
                // The test is on i, not k, so all the formants move at the same sample. They run
                // side by side on one source and are summed by level.
                if (i % 16 == 0)
                {
                    filters[k].Tune(Sweep.Linear(formants[k].From, formants[k].To, t, 0.75), formants[k].Q);
                }

                x += filters[k].Process(source) * formants[k].Level;
            }

            output[i] = (float)(x * envelope.Level(t, gate));
        }

        return RewardSounds.WithRoom(output, sampleRate, 0.2);
    }
}
