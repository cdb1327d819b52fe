/*
 * Builds a set of percussion samples from oscillators and filtered noise. The constructor renders
 * them one after another from a single noise source and keeps the arrays in get-only properties,
 * which MusicLoop places at many beats of its mix. Each maker takes a silent buffer, fills it
 * sample by sample with a source shaped by Envelope.Hit, and hands it to Fades.Tail for the
 * closing fade. The arrays are shared between placements, so a caller must not write to them.
 */
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

/// One-shot drum samples, made once per music render and placed many times.
internal sealed class DrumKit
{
    public DrumKit(int sampleRate)
    {
        // One generator feeds the makers in turn, and each takes one value per sample. Reordering
        // the calls or changing a length therefore gives the later drums different noise.
        var noise = new Noise(0xD2F1);
        Kick = MakeKick(noise, sampleRate);
        Snare = MakeSnare(noise, sampleRate);
        Clap = MakeClap(noise, sampleRate);
        Hat = MakeHat(noise, sampleRate, 0.016, 0.07);
        // The same recipe as the closed hat; only the decay (0.11 against 0.016) and the length in
        // seconds (0.35 against 0.07) differ.
        OpenHat = MakeHat(noise, sampleRate, 0.11, 0.35);
        Crash = MakeCrash(noise, sampleRate);
    }

    public float[] Kick { get; }

    public float[] Snare { get; }

    public float[] Clap { get; }

    public float[] Hat { get; }

    public float[] OpenHat { get; }

    public float[] Crash { get; }

    private static float[] MakeKick(Noise noise, int sampleRate)
    {
        var output = Mixer.Silence(0.4, sampleRate);
        var osc = new Oscillator(sampleRate);
        var click = new Biquad(FilterKind.HighPass, 3000, 0.7, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The thump lies in the quick fall from 165 to 48 Hz; the much shorter burst of
            // high-passed noise added below marks the onset.
            var body = osc.Next(Waveform.Sine, Sweep.Exponential(165, 48, t, 0.07)) * Envelope.Hit(t, 0.002, 0.1);
            output[i] = (float)(body + click.Process(noise.Next()) * Envelope.Hit(t, 0.0005, 0.002) * 0.3);
        }

        return Fades.Tail(output, sampleRate, 0.05);
    }

    private static float[] MakeSnare(Noise noise, int sampleRate)
    {
        var output = Mixer.Silence(0.25, sampleRate);
        var tone = new Oscillator(sampleRate);
        var band = new Biquad(FilterKind.BandPass, 1900, 0.8, sampleRate);
        var low = new Biquad(FilterKind.HighPass, 650, 0.7, sampleRate);
        var soften = new OnePole(8000, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            var body = tone.Next(Waveform.Sine, Sweep.Exponential(230, 185, t, 0.03)) * Envelope.Hit(t, 0.001, 0.045) * 0.55;
            // One noise value feeds both filters, so they colour the same hiss. Despite its name,
            // low is a high-pass at 650 Hz.
            var n = noise.Next();
            var wires = soften.LowPass(band.Process(n) + low.Process(n) * 0.5f) * Envelope.Hit(t, 0.001, 0.065);
            output[i] = (float)(body + wires);
        }

        return Fades.Tail(output, sampleRate, 0.03);
    }

    /// Hands clap a little apart: three quick bursts, then the room's short tail.
    private static float[] MakeClap(Noise noise, int sampleRate)
    {
        var output = Mixer.Silence(0.25, sampleRate);
        var band = new Biquad(FilterKind.BandPass, 1250, 1.4, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The bursts start at 0, 11 and 22 ms, about 485 samples apart at 44100. The later two
            // get negative times until their start, so this relies on Hit being silent there. The
            // last decays far more slowly (0.06 against 0.004) and forms the tail.
            var bursts = Envelope.Hit(t, 0.0008, 0.004) + Envelope.Hit(t - 0.011, 0.0008, 0.004) + Envelope.Hit(t - 0.022, 0.001, 0.06);
            output[i] = (float)(band.Process(noise.Next()) * bursts * 1.4);
        }

        return Fades.Tail(output, sampleRate, 0.03);
    }

    private static float[] MakeHat(Noise noise, int sampleRate, double tau, double seconds)
    {
        var output = Mixer.Silence(seconds, sampleRate);
        var high = new Biquad(FilterKind.HighPass, 7000, 0.8, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            output[i] = (float)(high.Process(noise.Next()) * Envelope.Hit(t, 0.0008, tau));
        }

        return Fades.Tail(output, sampleRate, 0.01);
    }

    private static float[] MakeCrash(Noise noise, int sampleRate)
    {
        const double seconds = 1.6;
        var output = Mixer.Silence(seconds, sampleRate);
        var high = new Biquad(FilterKind.HighPass, 4200, 0.6, sampleRate);
        var shimmer = new Biquad(FilterKind.BandPass, 6500, 1.2, sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            var n = noise.Next();
            output[i] = (float)((high.Process(n) + shimmer.Process(n) * 0.6) * Envelope.Hit(t, 0.001, 0.45));
        }

        // The crash decays slowest of the kit, so it also gets the longest closing fade.
        return Fades.Tail(output, sampleRate, 0.2);
    }
}
