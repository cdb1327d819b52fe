using System;

namespace Swatfest.Platform.Animation;

/// <summary>How a key is approached from the key before it.</summary>
public enum Ease
{
    Linear,

    /// <summary>Fast start, gentle arrival.</summary>
    Out,

    /// <summary>Gentle start and arrival.</summary>
    InOut,

    /// <summary>Runs past the key and settles back on it: a pop-in with overshoot.</summary>
    Back,

    /// <summary>Holds the previous key's value and jumps at this key's time.</summary>
    Step,
}

internal static class Easing
{
    // About 10% overshoot, which reads as a pop without looking like a wobble.
    private const float BackStrength = 1.70158f;

    /// <summary>Maps the linear progress 0..1 between two keys to the eased progress.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Out:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOut:
                return t * t * (3f - 2f * t);
            case Ease.Back:
                var u = t - 1f;
                return 1f + (BackStrength + 1f) * u * u * u + BackStrength * u * u;
            case Ease.Step:
                return t >= 1f ? 1f : 0f;
            default:
                return t;
        }
    }
}
