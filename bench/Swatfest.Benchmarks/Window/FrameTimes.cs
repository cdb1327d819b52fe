/*
 * Reduces lists of frame times to a median and a 99th percentile and carries them between
 * processes as text. Line and Parse are the two ends of one format, so the order of the four
 * numbers and the invariant culture must change in both together.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Swatfest.Benchmarks.Window;

/// <summary>Frame times in milliseconds and the one line a measuring child prints for its parent.</summary>
internal static class FrameTimes
{
    public const string Marker = "frames:";

    public static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        var n = sorted.Count;
        // An even count takes the mean of the middle two: 1, 2, 4, 9 gives 3.
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[(n / 2) - 1] + sorted[n / 2]) / 2;
    }

    public static double Percentile(List<double> values, double fraction)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        // Nearest rank: 300 values at 0.99 give index 296, the 297th smallest. The fraction has to
        // be above 0, as 0 gives index -1.
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
    }

    /// <summary>"frames: median p99 size cpu" with invariant numbers; cpu is the main thread's median CPU milliseconds a frame.</summary>
    public static string Line(List<double> milliseconds, float spritePixels, List<double> mainThreadCpu) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Marker} {Median(milliseconds):0.000} {Percentile(milliseconds, 0.99):0.000} {spritePixels:0.0} {Median(mainThreadCpu):0.000}");

    public static (double Median, double P99, float SpritePixels, double Cpu)? Parse(string line)
    {
        // The marker may stand anywhere in the line; once it is there, four numbers must follow or
        // the parsing throws.
        var at = line.IndexOf(Marker, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var parts = line[(at + Marker.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture), double.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
