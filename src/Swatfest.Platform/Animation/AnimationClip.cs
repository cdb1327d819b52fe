using System;
using System.Collections.Generic;

namespace Swatfest.Platform.Animation;

/// <summary>
/// Tracks and events over a length in seconds, played once or looped. A clip is content: it is
/// shared by every animator that plays it and holds no play state of its own.
/// </summary>
/// <example>
/// A pop-in that overshoots, fades in and tells the dialog when it is open:
/// <code>
/// var pop = AnimationClip.Build("Pop", 0.3f)
///     .Scale("", Ease.Back, (0f, 0.2f), (0.3f, 1f))
///     .Alpha("Panel", (0f, 0f), (0.15f, 1f))
///     .Event(0.3f, "Opened");
/// </code>
/// </example>
public sealed partial class AnimationClip
{
    // Frame times add up in floats; a head this close to an event has reached it.
    private const double Reached = 1e-9;
    private readonly List<Track> tracks = new();
    private readonly List<ClipEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip {name} needs a length of zero or more seconds.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>Whether the clip starts over at its end. A clip of length zero never loops.</summary>
    public bool Loop { get; }

    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Events in time order (ties in the order they were added).</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal bool IsLooping => Loop && Length > 0f;

    public static AnimationClip Build(string name, float length, bool loop = false) => new(name, length, loop);

    /// <summary>Moves a play head (seconds since the state began) on; a clip played once stops at its end.</summary>
    internal double Advance(double head, double seconds) => IsLooping ? head + seconds : Math.Min(head + seconds, Length);

    internal bool IsFinished(double head) => head >= Length - Reached;

    /// <summary>The time within the clip for a play head.</summary>
    internal float LocalTime(double head) => IsLooping ? (float)(head % Length) : (float)Math.Min(head, Length);

    /// <summary>The events at the very start, passed as soon as the clip is entered.</summary>
    internal void CollectStart(List<ClipEvent> into)
    {
        into.Clear();
        foreach (var e in events)
        {
            if (e.Time <= Reached)
            {
                into.Add(e);
            }
        }
    }

    /// <summary>The events the play head passed going from <paramref name="from"/> to <paramref name="to"/>, in the order it passed them.</summary>
    internal void CollectPassed(double from, double to, List<ClipEvent> into)
    {
        into.Clear();
        if (events.Count == 0 || to <= from)
        {
            return;
        }

        var firstCycle = IsLooping ? (long)Math.Floor(from / Length) : 0;
        var lastCycle = IsLooping ? (long)Math.Floor((to + Reached) / Length) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var e in events)
            {
                var at = cycle * (double)Length + e.Time;
                if (at > from + Reached && at <= to + Reached)
                {
                    into.Add(e);
                }
            }
        }
    }
}
