/*
 * Synthesises the cheerful effects and holds two helpers for effect clips. Increase and Completed
 * render separate notes and add them into one buffer at offsets from At, whereas DropStar computes
 * its whistle sample by sample on the clock of EffectSounds.Time. Both ways put time zero 5 ms
 * into the clip. The effects end in WithRoom, which MishapSounds uses as well.
 */
using System;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

internal static class RewardSounds
{
    /// Four bell strikes climbing a major arpeggio.
    public static float[] Increase(int sampleRate)
    {
        var output = Mixer.Silence(0.56, sampleRate);
        (double Start, int Midi, double Tau)[] strikes = [(0, 84, 0.12), (0.07, 88, 0.12), (0.14, 91, 0.14), (0.21, 96, 0.22)];
        foreach (var (start, midi, tau) in strikes)
        {
            var bell = Voices.Bell(Pitch.Frequency(midi), 0.34, tau, sampleRate);
            // Strikes are added on top of each other, so a bell still ringing is not cut off by
            // the next.
            Mixer.Add(output, bell, At(start, sampleRate), 0.7f);
        }

        return WithRoom(output, sampleRate, 0.35);
    }

    /// A whistle falling away, with a little breath around its tone.
    public static float[] DropStar(int sampleRate)
    {
        const double slide = 0.62;
        var output = Mixer.Silence(0.72, sampleRate);
        var envelope = new Adsr(0.03, 0.1, 0.85, 0.12);
        var tone = new Oscillator(sampleRate);
        var noise = new Noise(0x57A2);
        var breath = new Biquad(FilterKind.BandPass, 2400, 9, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = EffectSounds.Time(i, sampleRate);
            var vibrato = 1 + 0.012 * Math.Sin(2 * Math.PI * 7 * Math.Max(t, 0));
            var f = Sweep.Exponential(2400, 640, t, slide) * vibrato;
            if (i % 16 == 0)
            {
                // The breath follows the whistle's pitch, vibrato included, but in steps of 16
                // samples; the narrow band keeps the noise close to the tone.
                breath.Tune(f, 9);
            }

            var x = tone.Next(Waveform.Sine, f) + breath.Process(noise.Next()) * 0.35;
            // The hold lasts 0.62 - 0.12 + 0.05 = 0.55 s, so the release ends at 0.67 s, shortly
            // after the slide has reached its lowest pitch.
            output[i] = (float)(x * envelope.Level(t, slide - envelope.Release + 0.05));
        }

        return WithRoom(output, sampleRate, 0.25);
    }

    /// A brass "ta-da-da-daa" onto a held major chord, a timpani hit and a sparkle of bells.
    public static float[] Completed(int sampleRate)
    {
        var output = Mixer.Silence(2.1, sampleRate);
        (double Start, double Gate, int Midi)[] notes =
        [
            (0.00, 0.1, 67), (0.12, 0.1, 72), (0.24, 0.1, 76), (0.36, 0.26, 79), (0.70, 0.1, 76),
            (0.84, 0.78, 72), (0.84, 0.78, 76), (0.84, 0.78, 79), (0.84, 0.78, 84),
        ];
        foreach (var (start, gate, midi) in notes)
        {
            Mixer.Add(output, Voices.Brass(Pitch.Frequency(midi), gate, sampleRate), At(start, sampleRate), 0.3f);
        }

        // The drum strikes with the final chord at 0.84 s and has to move with it. Its 65.4 Hz is
        // a C, three octaves below the chord's lowest note.
        Mixer.Add(output, Timpani(65.4, sampleRate), At(0.84, sampleRate), 0.8f);
        var sparkle = new[] { 96, 100, 103, 108 };
        for (var k = 0; k < sparkle.Length; k++)
        {
            var bell = Voices.Bell(Pitch.Frequency(sparkle[k]), 0.6, 0.2, sampleRate);
            Mixer.Add(output, bell, At(0.9 + 0.07 * k, sampleRate), 0.12f);
        }

        return WithRoom(output, sampleRate, 0.45);
    }

    private static float[] Timpani(double frequency, int sampleRate)
    {
        var output = Mixer.Silence(0.8, sampleRate);
        var osc = new Oscillator(sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The pitch starts 30% sharp, about 85 Hz for a 65.4 Hz drum, and drops quickly to
            // give the stroke its punch.
            var f = Sweep.Exponential(frequency * 1.3, frequency, t, 0.05);
            output[i] = (float)(osc.Next(Waveform.Sine, f) * Envelope.Hit(t, 0.003, 0.22));
        }

        return Fades.Tail(output, sampleRate);
    }

    /// <summary>
    /// The counterpart of EffectSounds.Time: it adds the lead that Time subtracts. At 44100 a start
    /// of 0.84 s becomes 0.845 s, about sample 37264.
    /// </summary>
    internal static int At(double seconds, int sampleRate) => (int)Math.Round((seconds + EffectSounds.Lead) * sampleRate);

    /// <summary>
    /// Changes dry in place and returns that same array, so callers must own it. The reverb is
    /// rendered before anything is added, so it hears only the dry sound. The length stays that of
    /// dry, so an effect needs spare time at its end for the room to ring out.
    /// </summary>
    internal static float[] WithRoom(float[] dry, int sampleRate, double wet)
    {
        var room = Reverb.Render(dry, sampleRate);
        Mixer.Add(dry, room, 0, (float)wet);
        return dry;
    }
}
