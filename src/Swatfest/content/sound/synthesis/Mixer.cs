using System;

namespace Swatfest.Content.Sound.Synthesis;

internal static class Mixer
{
    public static float[] Silence(double seconds, int sampleRate) =>
        new float[(int)Math.Round(seconds * sampleRate)];

    /// Adds source into target from offset on; whatever falls outside target is dropped.
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset = 0, float gain = 1)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = start; i < end; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// Adds source into a loop: whatever runs past its end comes back in at its start.
    public static void AddWrapped(float[] loop, ReadOnlySpan<float> source, int offset = 0, float gain = 1)
    {
        var n = loop.Length;
        var at = ((offset % n) + n) % n;
        foreach (var x in source)
        {
            loop[at] += x * gain;
            at = at + 1 == n ? 0 : at + 1;
        }
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
