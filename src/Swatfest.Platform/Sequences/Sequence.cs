using System.Collections;
using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Sequences;

/// <summary>
/// A running timed sequence: a stack of iterators. Yield null for the next frame, a wait,
/// another iterator to run it nested, or a started <see cref="Sequence"/> to wait for it.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;
    private long resumeFrame;
    private double resumeAt;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Runs until the next wait; called when started and then once per frame.</summary>
    internal void Advance(Time time)
    {
        if (!IsRunning)
        {
            return;
        }

        if (!IsOwnerRunnable())
        {
            Stop();
            return;
        }

        if (!WaitIsOver(time))
        {
            return;
        }

        waiting = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // Its last step may have stopped it, by switching off or destroying its own object.
                if (!IsRunning)
                {
                    return;
                }

                stack.Pop();
                continue;
            }

            // The step may have destroyed or switched off its own object.
            if (!IsRunning || !IsOwnerRunnable())
            {
                Stop();
                return;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            BeginWait(yielded, time);
            return;
        }

        IsRunning = false;
    }

    private bool IsOwnerRunnable() => Owner.IsAlive && Owner.SceneObject.IsAlive && Owner.SceneObject.ActiveInHierarchy;

    private void BeginWait(object? yielded, Time time)
    {
        waiting = yielded;
        resumeFrame = time.FrameCount + 1;
        resumeAt = yielded switch
        {
            WaitSeconds w => time.GameTime + w.Seconds,
            WaitRealSeconds r => time.RealTime + r.Seconds,
            _ => 0,
        };
    }

    private bool WaitIsOver(Time time)
    {
        if (waiting == null && resumeFrame == 0)
        {
            return true;
        }

        if (time.FrameCount < resumeFrame)
        {
            return false;
        }

        return waiting switch
        {
            WaitSeconds => time.GameTime >= resumeAt - 1e-9,
            WaitRealSeconds => time.RealTime >= resumeAt - 1e-9,
            WaitUntil u => u.Condition(),
            Sequence other => !other.IsRunning,
            _ => true,
        };
    }
}
