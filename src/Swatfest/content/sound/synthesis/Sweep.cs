using System;

namespace Swatfest.Content.Sound.Synthesis;

/// Pitch (or cutoff) glides from one value to another over a duration, holding the end value after it.
internal static class Sweep
{
    /// Equal ratios per unit time, which the ear hears as an even slide.
    public static double Exponential(double from, double to, double t, double duration)
    {
        if (t <= 0)
        {
            return from;
        }

        if (t >= duration)
        {
            return to;
        }

        return from * Math.Pow(to / from, t / duration);
    }

    public static double Linear(double from, double to, double t, double duration)
    {
        if (t <= 0)
        {
            return from;
        }

        return t >= duration ? to : from + (to - from) * t / duration;
    }
}
