using System;

namespace Swatfest.Content.Sound.Synthesis;

internal static class Envelope
{
    public static double Exp(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// Linear rise over attack then exponential fall: the shape of hits, plucks and taps.
    public static double Hit(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }

        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }
}
