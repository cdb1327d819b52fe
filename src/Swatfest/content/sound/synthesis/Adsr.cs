using System;

namespace Swatfest.Content.Sound.Synthesis;

/// Attack-decay-sustain-release, in seconds (Sustain is a level 0..1).
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// Level at time t of a note held for gate seconds; it reaches zero exactly at gate + Release.
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        var held = Held(Math.Min(t, gate));
        if (t <= gate)
        {
            return held;
        }

        var r = Release <= 0 ? 1 : (t - gate) / Release;
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        // Time constant of a quarter of Decay: within 2% of the sustain level by the end of it.
        var d = Decay <= 0 ? 0 : Math.Exp(-4 * (t - Attack) / Decay);
        return Sustain + (1 - Sustain) * d;
    }
}
