using System;

namespace Swatfest.Content.Sound.Synthesis;

/// A small room: four damped feedback combs in parallel, then two allpasses to smear the echoes.
internal sealed class Reverb
{
    // Lengths at 44.1 kHz. They share no common factor, so the echoes never pile up into a ring.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];
    private const float InputGain = 0.05f;

    private readonly Comb[] combs;
    private readonly Allpass[] allpasses;

    public Reverb(int sampleRate, double room = 0.82, double damping = 0.3)
    {
        var scale = sampleRate / 44100.0;
        combs = Array.ConvertAll(CombLengths, n => new Comb(Scaled(n, scale), (float)room, (float)damping));
        allpasses = Array.ConvertAll(AllpassLengths, n => new Allpass(Scaled(n, scale)));
    }

    public float Process(float x)
    {
        var input = x * InputGain;
        var sum = 0f;
        foreach (var comb in combs)
        {
            sum += comb.Process(input);
        }

        foreach (var allpass in allpasses)
        {
            sum = allpass.Process(sum);
        }

        return sum;
    }

    /// The wet signal alone; the tail past the end of dry is cut.
    public static float[] Render(float[] dry, int sampleRate, double room = 0.82, double damping = 0.3)
    {
        var reverb = new Reverb(sampleRate, room, damping);
        var wet = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            wet[i] = reverb.Process(dry[i]);
        }

        return wet;
    }

    /// The wet signal of a loop: a first pass fills the delay lines, so in the second (kept) pass
    /// the tail of the loop's end already rings under its start, as it will when played round.
    public static float[] RenderLoop(float[] dry, int sampleRate, double room = 0.82, double damping = 0.3)
    {
        var reverb = new Reverb(sampleRate, room, damping);
        foreach (var x in dry)
        {
            reverb.Process(x);
        }

        var wet = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            wet[i] = reverb.Process(dry[i]);
        }

        return wet;
    }

    private static int Scaled(int length, double scale) => Math.Max(1, (int)Math.Round(length * scale));

    private sealed class Comb(int length, float feedback, float damping)
    {
        private readonly float[] buffer = new float[length];
        private float store;
        private int index;

        public float Process(float input)
        {
            var output = buffer[index];
            store = output * (1 - damping) + store * damping;
            buffer[index] = input + store * feedback;
            index = index + 1 == buffer.Length ? 0 : index + 1;
            return output;
        }
    }

    private sealed class Allpass(int length)
    {
        private readonly float[] buffer = new float[length];
        private int index;

        public float Process(float input)
        {
            var delayed = buffer[index];
            buffer[index] = input + delayed * 0.5f;
            index = index + 1 == buffer.Length ? 0 : index + 1;
            return delayed - input;
        }
    }
}
