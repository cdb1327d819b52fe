/*
 * Checks a seeded random source: repeatability, whole and fractional ranges, and the spread of its
 * values. Seeds are fixed, so a given implementation gives the same draws on each run and the
 * tests do not fail by chance. The range tests favour edges such as empty, reversed and widest
 * ranges, where simple arithmetic would overflow.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Platform.Services;

public sealed class RandomSourceTests
{
    /// <summary>
    /// Enough draws for small ranges to show all their values and for wide ones to reach both outer
    /// quarters.
    /// </summary>
    private const int Draws = 2000;

    [Fact]
    public void Same_seed_repeats_the_same_mixed_sequence()
    {
        // Takes the three kinds of draw in turn, 100 of each, so the test also covers how they
        // advance the shared state together.
        static List<float> Sequence(RandomSource random) => Enumerable.Range(0, 300)
            .Select(i => (i % 3) switch
            {
                0 => random.Range(0, 1000),
                1 => random.Range(-5f, 5f),
                _ => random.Value,
            })
            .ToList();

        var first = Sequence(new RandomSource(42));

        Assert.Equal(first, Sequence(new RandomSource(42)));
        Assert.NotEqual(first, Sequence(new RandomSource(43)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Whole_numbers_cover_the_range_and_never_reach_the_exclusive_end(int min, int max)
    {
        var random = new RandomSource(7);

        var seen = Enumerable.Range(0, Draws).Select(_ => random.Range(min, max)).ToHashSet();

        // Comparing sets demands that each value occurs and no other does: for -2 and 2 that is
        // -2, -1, 0 and 1. These ranges are narrow enough for max - min not to overflow.
        Assert.Equal(Enumerable.Range(0, max - min).Select(i => min + i).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Empty_whole_range_gives_its_minimum(int min, int max)
    {
        var random = new RandomSource(7);

        // With max equal to or below min there is nothing to choose from, and the result is min
        // rather than an exception.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(min, random.Range(min, max)));
    }

    [Fact]
    public void Widest_whole_range_stays_inside_it()
    {
        var random = new RandomSource(3);

        // The width here is 4,294,967,295, which does not fit an int; draws of both signs show
        // that the range has not collapsed.
        var draws = Enumerable.Range(0, Draws).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToList();

        Assert.DoesNotContain(int.MaxValue, draws);
        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 10.25f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(10f, -10f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    [InlineData(2f, 2f)]
    public void Fractional_numbers_stay_between_the_bounds(float a, float b)
    {
        var random = new RandomSource(11);
        // The bounds may come in either order, so 10 and -10 are checked as -10 to 10.
        var low = Math.Min(a, b);
        var high = Math.Max(a, b);

        var draws = Enumerable.Range(0, Draws).Select(_ => random.Range(a, b)).ToList();

        Assert.All(draws, d => Assert.InRange(d, low, high));
        // Some draw must fall in the lowest quarter, at or below -5 for -10 to 10. Weighting each
        // bound separately avoids high - low, which would be infinite for the widest case.
        Assert.Contains(draws, d => d <= (low * 0.75f) + (high * 0.25f));
        Assert.Contains(draws, d => d >= (low * 0.25f) + (high * 0.75f));
    }

    [Fact]
    public void Value_spreads_over_zero_to_one()
    {
        var random = new RandomSource(5);

        var draws = Enumerable.Range(0, Draws).Select(_ => random.Value).ToList();

        // InRange includes both ends, so a value of exactly 1 would pass.
        Assert.All(draws, d => Assert.InRange(d, 0f, 1f));
        Assert.Contains(draws, d => d < 0.1f);
        Assert.Contains(draws, d => d > 0.9f);
    }
}
