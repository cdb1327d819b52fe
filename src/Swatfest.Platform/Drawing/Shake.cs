/*
 * Computes a decaying view offset purely from the real time elapsed since the last Start, so no
 * per-frame update is needed.
 */
using System;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Drawing;

/// <summary>A desktop has no vibration motor: a vibration briefly shakes the view instead.</summary>
internal sealed class Shake
{
    private const double Duration = 0.25;
    private const float Amplitude = 0.08f;
    private readonly Time time;
    /// <summary>
    /// Makes the elapsed time infinite, so Offset gives zero before the first Start.
    /// </summary>
    private double started = double.NegativeInfinity;

    public Shake(Time time) => this.time = time;

    public void Start() => started = time.RealTime;

    public Vector2 Offset()
    {
        var t = time.RealTime - started;
        if (t < 0 || t >= Duration)
        {
            return Vector2.Zero;
        }

        // Halfway, at 0.125 s, fade is 0.5, so each axis stays within 0.04.
        var fade = (float)(1 - t / Duration);
        var phase = (float)(t * 60.0);
        return new Vector2(MathF.Sin(phase * 2.1f), MathF.Cos(phase * 2.7f)) * Amplitude * fade;
    }
}
