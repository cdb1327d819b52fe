using System;

namespace Swatfest.Platform.Animation;

/// <summary>One frame of an animator: play head, events, transitions, pose.</summary>
public sealed partial class Animator
{
    private void Evaluate(float deltaSeconds)
    {
        if (!Bind())
        {
            return;
        }

        var clip = CurrentClip;
        if (entryPending)
        {
            entryPending = false;
            ApplyPose();
            if (clip != null && !FireStartEvents(clip))
            {
                return;
            }
        }
        else if (clip != null)
        {
            // A transition asked for since the last frame goes first: the old clip must not play on
            // and fire its events (a closing clip switching its object off) over the new request.
            if (FindTransition() is { } asked)
            {
                Take(asked);
                return;
            }

            var before = head;
            var step = (double)deltaSeconds * Math.Max(0f, speed) * Math.Max(0f, bound!.States[state].Speed);
            head = clip.Advance(head, step);
            ApplyPose();
            clip.CollectPassed(before, head, passed);
            if (!Fire())
            {
                return;
            }
        }

        if (FindTransition() is { } transition)
        {
            Take(transition);
        }
    }

    private void Take(ControllerTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.Kind == ConditionKind.Trigger)
            {
                values[c.Parameter] = 0f;
            }
        }

        Enter(transition.To);
        entryPending = false;
        ApplyPose();
        if (CurrentClip is { } next)
        {
            FireStartEvents(next);
        }
    }

    private ControllerTransition? FindTransition()
    {
        var finished = CurrentClip is not { } clip || clip.IsFinished(head);
        // Two passes: from-any-state transitions first, as they interrupt whatever is playing.
        for (var pass = 0; pass < 2; pass++)
        {
            var anyState = pass == 0;
            var transitions = bound!.Transitions;
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                var fits = anyState
                    ? t.From == AnimatorController.AnyState && (t.To != state || t.CanTransitionToSelf)
                    : t.From == state;
                if (fits && (finished || !t.HasExitTime) && t.ConditionsHold(values))
                {
                    return t;
                }
            }
        }

        return null;
    }

    private void ApplyPose()
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }

        var time = clip.LocalTime(head);
        var log = World.Log;
        // Index loops: an enumerator over the read-only list would be boxed for every insect every frame.
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = targets.Get(Transform, track.Path);
            if (target == null)
            {
                once.Warning(log, "path:" + track.Path, $"{Name}: clip {clip.Name} animates {track.Path}, which is not under it");
            }
            else if (!track.Apply(target, time))
            {
                once.Warning(log, $"{track.Property}:{track.Path}", $"{Name}: clip {clip.Name} animates {track.Property} of {target.Transform.Name}, which has nothing to show it");
            }
        }
    }

    private bool FireStartEvents(AnimationClip clip)
    {
        clip.CollectStart(passed);
        return Fire();
    }

    /// <summary>Calls the collected events; false once one of them switched state or switched the animator off.</summary>
    private bool Fire()
    {
        var entry = entries;
        for (var i = 0; i < passed.Count; i++)
        {
            var e = passed[i];
            if (!ClipEventCall.TryCall(SceneObject, e))
            {
                once.Error(World.Log, "event:" + e.Method, $"{Name}: no component has a method {e.Method} for an animation event");
            }

            if (entries != entry || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }
}
