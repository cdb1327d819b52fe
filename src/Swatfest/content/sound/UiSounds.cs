/*
 * Renders short interface sounds as mono float buffers, computed sample by sample at the given
 * rate. Each method sizes its buffer with Mixer.Silence, then sums oscillators and filtered noise
 * shaped by envelopes. Oscillators and filters carry state between samples, so each must advance
 * exactly once per sample, in order. They are created per call and the noise seeds are fixed, so
 * calls share nothing.
 */
using System;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

internal static class UiSounds
{
    /// A soft pop: a quick falling sine blip with a faint tick on its front.
    public static float[] ButtonClick(int sampleRate)
    {
        var output = Mixer.Silence(0.07, sampleRate);
        var osc = new Oscillator(sampleRate);
        var noise = new Noise(0xC11C);
        var tick = new Biquad(FilterKind.BandPass, 3200, 1.2, sampleRate);
        var soften = new OnePole(6000, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            // The glide is geometric: halfway, at 12.5 ms, the pitch is about 822 Hz, the square
            // root of 1300 * 520. After 25 ms it holds 520 while the envelope dies away.
            var pop = osc.Next(Waveform.Sine, Sweep.Exponential(1300, 520, t, 0.025)) * Envelope.Hit(t, 0.0015, 0.011);
            var click = tick.Process(noise.Next()) * Envelope.Hit(t, 0.0005, 0.003) * 0.6;
            output[i] = soften.LowPass((float)(pop + click));
        }

        return output;
    }

    /// A fingertip on glass: a dry contact click, a low knock of the table under it, a glassy ring.
    public static float[] FingerPrint(int sampleRate)
    {
        var output = Mixer.Silence(0.1, sampleRate);
        var noise = new Noise(0xF1D9);
        var contact = new Biquad(FilterKind.BandPass, 2400, 0.9, sampleRate);
        (double Frequency, double Level, double Tau)[] modes =
        [
            (185, 0.9, 0.018),
            (470, 0.5, 0.011),
            (3150, 0.16, 0.02),
            (5350, 0.08, 0.009),
        ];
        // One oscillator per mode, because Next advances a stored phase; a shared one would mix
        // the frequencies.
        var oscillators = Array.ConvertAll(modes, _ => new Oscillator(sampleRate));
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            var x = contact.Process(noise.Next()) * Envelope.Hit(t, 0.0004, 0.0018) * 1.4;
            for (var m = 0; m < modes.Length; m++)
            {
                x += oscillators[m].Next(Waveform.Sine, modes[m].Frequency) * Envelope.Hit(t, 0.0008, modes[m].Tau) * modes[m].Level;
            }

            output[i] = (float)x;
        }

        return output;
    }

    /// A dull "nope": two low squares a semitone-ish apart beat against each other, muffled.
    public static float[] Locked(int sampleRate)
    {
        // The envelope ends at 0.26 + 0.08 = 0.34 s, leaving 20 ms for the filters to ring out.
        var output = Mixer.Silence(0.36, sampleRate);
        var envelope = new Adsr(0.012, 0.06, 0.8, 0.08);
        var a = new Oscillator(sampleRate);
        // Starts a quarter cycle ahead, so the two squares' edges do not coincide on the first
        // sample. At 98 and 104 Hz they beat 6 times a second.
        var b = new Oscillator(sampleRate, 0.25);
        var muffle = new Biquad(FilterKind.LowPass, 520, 0.8, sampleRate);
        var rumble = new Biquad(FilterKind.HighPass, 60, 0.7, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            // Swings the level between 0.7 and 1.0, 22 times a second.
            var wobble = 0.85 + 0.15 * Math.Sin(2 * Math.PI * 22 * Math.Max(t, 0));
            var x = (a.Next(Waveform.Square, 98) + b.Next(Waveform.Square, 104)) * 0.5;
            output[i] = rumble.Process(muffle.Process((float)(x * wobble * envelope.Level(t, 0.26))));
        }

        return output;
    }
}
