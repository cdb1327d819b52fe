using System;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Animation;

public enum AnimatedProperty
{
    /// <summary>Local x and y scale; z is left alone.</summary>
    Scale,

    /// <summary>An x, y offset from the target's rest position.</summary>
    Offset,

    /// <summary>Local rotation about z in degrees.</summary>
    RotationZ,

    /// <summary>A UI group's alpha, else a UI graphic's or a sprite renderer's colour alpha.</summary>
    Alpha,

    /// <summary>A UI graphic's or a sprite renderer's colour.</summary>
    Color,

    /// <summary>A UI image's fill amount.</summary>
    Fill,

    /// <summary>A UI image's or a sprite renderer's sprite, stepped.</summary>
    Sprite,

    /// <summary>Whether the target object is active, stepped.</summary>
    Active,
}

/// <summary>One property of one object (a child path from the animator's object, "" for itself) over a clip.</summary>
public abstract class Track
{
    private protected Track(string path, AnimatedProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/>; false when the target has nothing to set it on.</summary>
    internal abstract bool Apply(TrackTarget target, float time);
}

/// <summary>Numbers (up to four at once) interpolated between keys.</summary>
internal sealed class CurveTrack : Track
{
    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly Ease[] eases;

    public CurveTrack(string path, AnimatedProperty property, float[] times, Vector4[] values, Ease[] eases)
        : base(path, property)
    {
        this.times = times;
        this.values = values;
        this.eases = eases;
    }

    public Vector4 Evaluate(float time)
    {
        if (time <= times[0])
        {
            return values[0];
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (time < times[i])
            {
                var span = times[i] - times[i - 1];
                var t = span > 0f ? (time - times[i - 1]) / span : 1f;
                return Vector4.Lerp(values[i - 1], values[i], Easing.Apply(eases[i], t));
            }
        }

        return values[^1];
    }

    internal override bool Apply(TrackTarget target, float time)
    {
        var v = Evaluate(time);
        switch (Property)
        {
            case AnimatedProperty.Scale:
                target.SetScale(new Vector2(v.X, v.Y));
                return true;
            case AnimatedProperty.Offset:
                target.SetOffset(new Vector2(v.X, v.Y));
                return true;
            case AnimatedProperty.RotationZ:
                target.SetRotationZ(v.X);
                return true;
            case AnimatedProperty.Alpha:
                return target.SetAlpha(Math.Clamp(v.X, 0f, 1f));
            case AnimatedProperty.Color:
                return target.SetColor(new Color(Unit(v.X), Unit(v.Y), Unit(v.Z), Unit(v.W)));
            case AnimatedProperty.Fill:
                return target.SetFill(Unit(v.X));
            default:
                return false;
        }
    }

    // An overshooting ease may run past the ends; colours and fills cannot.
    private static float Unit(float value) => Math.Clamp(value, 0f, 1f);
}

/// <summary>Values that switch at their key times: sprite frames, the active flag.</summary>
internal sealed class StepTrack<T> : Track
{
    private readonly float[] times;
    private readonly T[] values;
    private readonly Func<TrackTarget, T, bool> set;

    public StepTrack(string path, AnimatedProperty property, float[] times, T[] values, Func<TrackTarget, T, bool> set)
        : base(path, property)
    {
        this.times = times;
        this.values = values;
        this.set = set;
    }

    public T Evaluate(float time)
    {
        var i = 0;
        while (i + 1 < times.Length && times[i + 1] <= time)
        {
            i++;
        }

        return values[i];
    }

    internal override bool Apply(TrackTarget target, float time) => set(target, Evaluate(time));
}
