/*
 * Binds a method name to a delegate when a call is scheduled and keeps it in one list with its due
 * time on the game clock. Tick walks that list, runs what is due and then removes the cancelled
 * entries. Cancelling only sets a flag, so a running callback can cancel calls without shifting
 * the entries being walked.
 */
using System;
using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Sequences;

/// <summary>
/// Methods invoked by name after a delay of game time, once or repeating. A repeating call
/// whose period is shorter than a frame fires once per elapsed period, so a 0.01 s tick keeps
/// real pace; catching up is capped at one second's worth of calls per frame.
/// </summary>
public sealed class DelayedCalls
{
    private const double MaxCatchUpSeconds = 1.0;
    private readonly List<Entry> entries = new();
    private readonly Time time;
    private readonly Log log;

    internal DelayedCalls(Time time, Log log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>
    /// Includes cancelled entries until a Tick removes them.
    /// </summary>
    public int Count => entries.Count;

    public void Schedule(Component owner, string methodName, float delay, float period)
    {
        var method = MethodCache.Find(owner.GetType(), methodName, 0);
        if (method == null)
        {
            log.Error($"{owner.Name}: no method named {methodName} on {owner.GetType().Name} to invoke");
            return;
        }

        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        // A negative delay counts as zero; a period of zero or less marks a call that runs once.
        entries.Add(new Entry(owner, methodName, action, time.GameTime + Math.Max(0f, delay), Math.Max(0f, period)));
    }

    public void Cancel(Component owner, string methodName)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && e.Name == methodName)
            {
                e.Cancelled = true;
            }
        }
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner)
            {
                e.Cancelled = true;
            }
        }
    }

    public bool IsScheduled(Component owner, string methodName)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && e.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    internal void Tick()
    {
        var now = time.GameTime + 1e-9;
        // Calls scheduled by a callback land past this count and wait for the next Tick, so a
        // method rescheduling itself without delay cannot loop here.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now)
            {
                continue;
            }

            if (!e.Owner.IsLive())
            {
                e.Cancelled = true;
                continue;
            }

            if (e.Period <= 0f)
            {
                // Flagged before it runs, so IsScheduled ignores this entry inside its own
                // callback.
                e.Cancelled = true;
                e.Action();
                continue;
            }

            // At least one call, however long the period. The subtraction absorbs float error:
            // 0.01f is slightly under 0.01, so the quotient is just over 100 and would otherwise
            // round up to 101.
            var limit = Math.Max(1, (int)Math.Ceiling(MaxCatchUpSeconds / e.Period - 1e-4));
            for (var fired = 0; fired < limit && !e.Cancelled && e.Due <= now && e.Owner.IsLive(); fired++)
            {
                // Steps from the previous due time rather than from now, so a late frame does not
                // slow the pace.
                e.Due += e.Period;
                e.Action();
            }

            if (e.Due <= now)
            {
                // Too far behind (a long stall): drop the missed calls rather than burst later.
                e.Due = now + e.Period;
            }
        }

        entries.RemoveAll(e => e.Cancelled);
    }

    private sealed class Entry(Component owner, string name, Action action, double due, float period)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Period { get; } = period;
        public bool Cancelled { get; set; }
    }
}
