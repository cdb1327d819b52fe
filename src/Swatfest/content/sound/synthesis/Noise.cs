namespace Swatfest.Content.Sound.Synthesis;

/// Seeded white noise (SplitMix64), so every render of a sound is identical.
internal sealed class Noise
{
    private ulong state;

    public Noise(ulong seed)
    {
        state = seed;
    }

    /// Uniform in -1..1.
    public float Next() => (float)(NextDouble() * 2 - 1);

    /// Uniform in 0..1.
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public double Range(double low, double high) => low + (high - low) * NextDouble();

    private ulong NextBits()
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
