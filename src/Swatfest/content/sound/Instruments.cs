/*
 * Renders single notes for the music as new sample arrays. The methods share one pattern: allocate
 * gate plus release seconds, mix two oscillators, and scale each sample by an Adsr level; all but
 * Pad also pass through a low-pass. The gate is the time in seconds for which a note is held, and
 * the release follows it, so an array outlasts its gate and can overlap the next note. Oscillators
 * and filters carry state from sample to sample and are made anew for each note.
 */
using System;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

/// The music's pitched instruments. Each renders one note, release tail included.
internal static class Instruments
{
    private static readonly Adsr BassEnvelope = new(0.004, 0.18, 0.55, 0.05);
    private static readonly Adsr StabEnvelope = new(0.004, 0.1, 0.35, 0.08);
    private static readonly Adsr PadEnvelope = new(0.25, 0.6, 0.7, 0.45);
    private static readonly Adsr LeadEnvelope = new(0.012, 0.12, 0.72, 0.09);

    /// A round plucked bass: saw and sub sine, its low-pass closing fast after the pluck.
    public static float[] Bass(double frequency, double gate, int sampleRate)
    {
        var output = Mixer.Silence(gate + BassEnvelope.Release, sampleRate);
        var saw = new Oscillator(sampleRate);
        var sub = new Oscillator(sampleRate);
        var filter = new Biquad(FilterKind.LowPass, 1200, 1.1, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            if (i % 16 == 0)
            {
                // Retuning once in 16 samples, about every 0.36 ms at 44100, spares a
                // recalculation per sample. It already happens at i = 0, so the 1200 given to the
                // constructor never shapes a sample. The cutoff sinks towards twice the note's
                // frequency, about 131 Hz for a 65.4 Hz note.
                filter.Tune(frequency * 2 + 900 * Envelope.Exp(t, 0.05), 1.1);
            }

            var x = filter.Process(saw.Next(Waveform.Saw, frequency) * 0.6f) + sub.Next(Waveform.Sine, frequency) * 0.7f;
            output[i] = (float)(x * BassEnvelope.Level(t, gate));
        }

        return output;
    }

    /// A short bright chord hit: a narrow pulse with a little saw, trimmed of its fizz.
    public static float[] Stab(double frequency, double gate, int sampleRate)
    {
        var output = Mixer.Silence(gate + StabEnvelope.Release, sampleRate);
        var pulse = new Oscillator(sampleRate);
        var saw = new Oscillator(sampleRate, 0.5);
        var filter = new Biquad(FilterKind.LowPass, 2400, 0.8, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The saw runs 0.4% sharp and has its own start phase, so the two waves drift against
            // each other instead of fusing. The weights add up to 1.
            var x = pulse.Next(Waveform.Pulse, frequency, 0.3) * 0.6f + saw.Next(Waveform.Saw, frequency * 1.004) * 0.4f;
            output[i] = (float)(filter.Process(x) * StabEnvelope.Level(t, gate));
        }

        return output;
    }

    /// A soft sustained chord bed: detuned triangles swelling in slowly.
    public static float[] Pad(double frequency, double gate, int sampleRate)
    {
        var output = Mixer.Silence(gate + PadEnvelope.Release, sampleRate);
        var a = new Oscillator(sampleRate);
        var b = new Oscillator(sampleRate, 0.3);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // For 440 Hz the two run at 438.24 and 441.76 Hz and beat about 3.5 times a second.
            // The 0.5 below makes up for adding two full-level waves.
            var x = a.Next(Waveform.Triangle, frequency * 0.996) + b.Next(Waveform.Triangle, frequency * 1.004);
            output[i] = (float)(x * 0.5 * PadEnvelope.Level(t, gate));
        }

        return output;
    }

    /// The tune's voice: a hollow pulse blended with a triangle, vibrato growing on long notes.
    public static float[] Lead(double frequency, double gate, int sampleRate)
    {
        var output = Mixer.Silence(gate + LeadEnvelope.Release, sampleRate);
        var pulse = new Oscillator(sampleRate);
        var triangle = new Oscillator(sampleRate);
        var filter = new OnePole(3800, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The vibrato depth is 0 up to 0.15 s, 0.003 at 0.3 s and stays at 0.006 from 0.45 s
            // on, so short notes remain steady.
            var depth = 0.006 * Math.Clamp((t - 0.15) / 0.3, 0, 1);
            var f = frequency * (1 + depth * Math.Sin(2 * Math.PI * 5.2 * t));
            var x = pulse.Next(Waveform.Pulse, f, 0.25) * 0.35f + triangle.Next(Waveform.Triangle, f) * 0.65f;
            output[i] = (float)(filter.LowPass(x) * LeadEnvelope.Level(t, gate));
        }

        return output;
    }
}
