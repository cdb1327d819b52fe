/*
 * Starting a sequence appends it to one list and runs it at once up to its first wait. Tick later
 * advances the entries by index. Stopping only marks a sequence; the sweep ending Tick removes it,
 * so positions hold while sequences run.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Sequences;

/// <summary>Owns the world's running sequences and resumes them once per frame, in start order.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly Time time;

    internal SequenceRunner(Time time) => this.time = time;

    /// <summary>
    /// Still counts sequences that have ended since the last sweep.
    /// </summary>
    public int Count => running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        // Added before it runs, so sequences started by its first step come after it.
        running.Add(sequence);
        sequence.Advance(time);
        return sequence;
    }

    public Sequence? Start(Component owner, string methodName)
    {
        var method = MethodCache.Find(owner.GetType(), methodName, 0);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            owner.World.Log.Error($"{owner.Name}: no sequence named {methodName} on {owner.GetType().Name}");
            return null;
        }

        var routine = (IEnumerator)method.Invoke(owner, Array.Empty<object>())!;
        return Start(owner, routine);
    }

    public void StopAll(Component owner)
    {
        foreach (var s in running)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    internal void StopAllOf(SceneObject sceneObject)
    {
        foreach (var s in running)
        {
            if (s.Owner.IsAttached && s.Owner.SceneObject == sceneObject)
            {
                s.Stop();
            }
        }
    }

    internal void Tick()
    {
        // Fixed before the loop: with 3 entries, one started meanwhile lands at index 3, has
        // already run in Start, and waits for the next Tick.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i].Advance(time);
        }

        running.RemoveAll(s => !s.IsRunning);
    }
}
