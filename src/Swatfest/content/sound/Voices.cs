/*
 * Builds single notes as float buffers: a bell summed from decaying sine partials, and a horn made
 * by filtering two saws. Both start from a silent buffer and create fresh oscillators per call, so
 * notes do not affect each other. The bell is faded at its end, while the horn's buffer is sized
 * to its envelope.
 */
using System;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

/// Pitched voices shared by the effects and the music.
internal static class Voices
{
    // Partials of a small struck bar: inharmonic, the upper ones dying first.
    private static readonly double[] BellRatios = [1, 2.76, 5.40, 8.93];
    private static readonly double[] BellLevels = [1, 0.42, 0.2, 0.08];
    private static readonly double[] BellDecays = [1, 0.55, 0.3, 0.18];

    public static float[] Bell(double frequency, double seconds, double tau, int sampleRate)
    {
        var output = Mixer.Silence(seconds, sampleRate);
        for (var p = 0; p < BellRatios.Length; p++)
        {
            var f = frequency * BellRatios[p];
            // Skips partials near or above Nyquist, which would alias. At 44100 Hz the limit is
            // 19845 Hz, so the top partial drops out for notes above about 2222 Hz.
            if (f > sampleRate * 0.45)
            {
                continue;
            }

            var osc = new Oscillator(sampleRate);
            for (var i = 0; i < output.Length; i++)
            {
                var t = (double)i / sampleRate;
                var level = BellLevels[p] * Envelope.Hit(t, 0.002, tau * BellDecays[p]);
                output[i] += (float)(osc.Next(Waveform.Sine, f) * level);
            }
        }

        return Fades.Tail(output, sampleRate);
    }

    /// Two detuned saws through a low-pass that opens on the attack: a bright, blaring horn.
    public static float[] Brass(double frequency, double gate, int sampleRate)
    {
        var envelope = new Adsr(0.025, 0.18, 0.75, 0.22);
        // Level reaches zero at gate + Release, just where the buffer ends, so no fade is needed.
        var output = Mixer.Silence(gate + envelope.Release, sampleRate);
        var a = new Oscillator(sampleRate);
        var b = new Oscillator(sampleRate, 0.37);
        var filter = new Biquad(FilterKind.LowPass, frequency * 2, 0.9, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            var level = envelope.Level(t, gate);
            // Retuning every 16 samples spares trigonometry on the rest. It also runs at i = 0,
            // replacing the constructor's cutoff before any sample passes. The cutoff goes from
            // 1.5 times the note at level 0 to 6.5 times at level 1.
            if (i % 16 == 0)
            {
                filter.Tune(frequency * (1.5 + 5 * level), 0.9);
            }

            var x = a.Next(Waveform.Saw, frequency * 1.003) + b.Next(Waveform.Saw, frequency * 0.997);
            output[i] = (float)(filter.Process(x * 0.5f) * level);
        }

        return output;
    }
}
