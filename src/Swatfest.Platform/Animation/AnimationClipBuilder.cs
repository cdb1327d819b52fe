using System;
using System.Linq;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Platform.Animation;

/// <summary>
/// The fluent half of a clip, for content code. Every method adds a track or an event and
/// returns the clip; paths name a descendant of the animator's object by child names
/// ("Panel/Close"), "" the object itself. An <see cref="Ease"/> before the keys applies to
/// every key that does not name its own.
/// </summary>
public sealed partial class AnimationClip
{
    // Key times come from arithmetic such as frame counts times frame lengths.
    private const float TimeSlack = 1e-4f;

    public AnimationClip Scale(string path, params Key<float>[] keys) => Scale(path, Ease.Linear, keys);

    public AnimationClip Scale(string path, Ease ease, params Key<float>[] keys) =>
        Curve(path, AnimatedProperty.Scale, ease, keys, v => new Vector4(v, v, 0f, 0f));

    public AnimationClip Scale(string path, params Key<Vector2>[] keys) => Scale(path, Ease.Linear, keys);

    public AnimationClip Scale(string path, Ease ease, params Key<Vector2>[] keys) =>
        Curve(path, AnimatedProperty.Scale, ease, keys, v => new Vector4(v, 0f, 0f));

    /// <summary>Moves the target by these amounts from where it stood when the animator first reached it.</summary>
    public AnimationClip Offset(string path, params Key<Vector2>[] keys) => Offset(path, Ease.Linear, keys);

    public AnimationClip Offset(string path, Ease ease, params Key<Vector2>[] keys) =>
        Curve(path, AnimatedProperty.Offset, ease, keys, v => new Vector4(v, 0f, 0f));

    /// <summary>Turns the target to these angles about z, in degrees.</summary>
    public AnimationClip Rotation(string path, params Key<float>[] keys) => Rotation(path, Ease.Linear, keys);

    public AnimationClip Rotation(string path, Ease ease, params Key<float>[] keys) =>
        Curve(path, AnimatedProperty.RotationZ, ease, keys, v => new Vector4(v, 0f, 0f, 0f));

    public AnimationClip Alpha(string path, params Key<float>[] keys) => Alpha(path, Ease.Linear, keys);

    public AnimationClip Alpha(string path, Ease ease, params Key<float>[] keys) =>
        Curve(path, AnimatedProperty.Alpha, ease, keys, v => new Vector4(v, 0f, 0f, 0f));

    public AnimationClip Tint(string path, params Key<Color>[] keys) => Tint(path, Ease.Linear, keys);

    public AnimationClip Tint(string path, Ease ease, params Key<Color>[] keys) =>
        Curve(path, AnimatedProperty.Color, ease, keys, c => new Vector4(c.R, c.G, c.B, c.A));

    public AnimationClip Fill(string path, params Key<float>[] keys) => Fill(path, Ease.Linear, keys);

    public AnimationClip Fill(string path, Ease ease, params Key<float>[] keys) =>
        Curve(path, AnimatedProperty.Fill, ease, keys, v => new Vector4(v, 0f, 0f, 0f));

    /// <summary>Frames shown one after another, each for <paramref name="frameSeconds"/>, from the clip's start.</summary>
    public AnimationClip Sprites(string path, float frameSeconds, params Sprite[] frames)
    {
        if (!(frameSeconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), $"Clip {Name}: sprite frames need a positive length.");
        }

        return Sprites(path, frames.Select((sprite, i) => new Key<Sprite>(i * frameSeconds, sprite)).ToArray());
    }

    public AnimationClip Sprites(string path, params Key<Sprite>[] keys) =>
        Stepped(path, AnimatedProperty.Sprite, keys, (target, sprite) => target.SetSprite(sprite));

    /// <summary>Switches the target object on and off at the key times.</summary>
    public AnimationClip Active(string path, params Key<bool>[] keys) =>
        Stepped(path, AnimatedProperty.Active, keys, (target, active) => target.SetActive(active));

    /// <summary>Calls <paramref name="method"/> (no parameter, or one taking <paramref name="argument"/>) each time the play head passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        var at = CheckTime(time);
        var index = events.FindLastIndex(e => e.Time <= at) + 1;
        events.Insert(index, new ClipEvent(at, method, argument));
        return this;
    }

    private AnimationClip Curve<T>(string path, AnimatedProperty property, Ease ease, Key<T>[] keys, Func<T, Vector4> toValue)
    {
        var sorted = Sorted(path, keys);
        tracks.Add(new CurveTrack(
            path,
            property,
            sorted.Select(k => k.Time).ToArray(),
            sorted.Select(k => toValue(k.Value)).ToArray(),
            sorted.Select(k => k.Ease ?? ease).ToArray()));
        return this;
    }

    private AnimationClip Stepped<T>(string path, AnimatedProperty property, Key<T>[] keys, Func<TrackTarget, T, bool> set)
    {
        var sorted = Sorted(path, keys);
        tracks.Add(new StepTrack<T>(path, property, sorted.Select(k => k.Time).ToArray(), sorted.Select(k => k.Value).ToArray(), set));
        return this;
    }

    private Key<T>[] Sorted<T>(string path, Key<T>[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0)
        {
            throw new ArgumentException($"Clip {Name}: a track on \"{path}\" needs at least one key.", nameof(keys));
        }

        // OrderBy keeps keys at the same time in the order given, so a jump can be written as two keys.
        return keys.Select(k => k with { Time = CheckTime(k.Time) }).OrderBy(k => k.Time).ToArray();
    }

    private float CheckTime(float time)
    {
        if (!(time >= -TimeSlack && time <= Length + TimeSlack))
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"Clip {Name}: time {time} is outside 0..{Length}.");
        }

        return Math.Clamp(time, 0f, Length);
    }
}
