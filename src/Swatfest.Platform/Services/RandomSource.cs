using System;

namespace Swatfest.Platform.Services;

/// <summary>Uniform random numbers; a seeded source repeats its sequence, for replays and tests.</summary>
public sealed class RandomSource
{
    // A 2^24 grid is exactly representable in a float and reaches both ends of [0, 1].
    private const int ValueSteps = 1 << 24;

    private readonly Random random;

    public RandomSource(int? seed = null)
    {
        random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
    }

    /// <summary>A new number in [0, 1], both ends included.</summary>
    public float Value => random.Next(ValueSteps + 1) / (float)ValueSteps;

    /// <returns>A number in [min, max), or <paramref name="minInclusive"/> when the range is empty.</returns>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <returns>A number between the two bounds, both included; they may be given in either order.</returns>
    public float Range(float minInclusive, float maxInclusive)
    {
        var t = Value;

        // This form cannot overflow for finite bounds (max - min can) and lands exactly on each bound.
        var value = (minInclusive * (1f - t)) + (maxInclusive * t);
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }
}
