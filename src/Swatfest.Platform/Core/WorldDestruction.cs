using System.Collections.Generic;
using System.Linq;

namespace Swatfest.Platform.Core;

/// <summary>Destruction: queued during the frame (or due after a delay) and carried out at its end.</summary>
public sealed partial class World
{
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = new();
    private readonly List<(SceneObject Target, double Left)> heldDestroys = new();

    /// <summary>Set when a component died, so the per-frame list drops the dead ones before the next frame runs.</summary>
    private bool componentsNeedCompacting;

    /// <summary>Destroys the object and its children at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (!target.IsAlive || target.World != this)
        {
            return;
        }

        if (delay > 0f)
        {
            // IsDestroyPending stays unset here, so a later call without delay can still queue the
            // object earlier. At game time 10 a delay of 2 gives a due time of 12.
            delayedDestroys.Add((target, Time.GameTime + delay));
            return;
        }

        if (!target.IsDestroyPending)
        {
            target.IsDestroyPending = true;
            destroyQueue.Add(target);
        }
    }

    /// <summary>
    /// Stops the clock of a pending delayed destruction of <paramref name="target"/>: for an object whose
    /// time stands still. <see cref="ReleaseDestroy"/> gives it back the time it had left.
    /// </summary>
    public void HoldDestroy(SceneObject target)
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Target == target)
            {
                heldDestroys.Add((target, delayedDestroys[i].Due - Time.GameTime));
                delayedDestroys.RemoveAt(i);
            }
        }
    }

    public void ReleaseDestroy(SceneObject target)
    {
        for (var i = heldDestroys.Count - 1; i >= 0; i--)
        {
            if (heldDestroys[i].Target == target)
            {
                delayedDestroys.Add((target, Time.GameTime + heldDestroys[i].Left));
                heldDestroys.RemoveAt(i);
            }
        }
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component target)
    {
        if (target.IsAlive)
        {
            componentDestroyQueue.Add(target);
        }
    }

    private void ProcessDestroys()
    {
        // A held one whose object went another way (its scene was left) has nothing left to wait for.
        for (var i = heldDestroys.Count - 1; i >= 0; i--)
        {
            if (!heldDestroys[i].Target.IsAlive)
            {
                heldDestroys.RemoveAt(i);
            }
        }

        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (!target.IsAlive)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (due <= Time.GameTime + 1e-9)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }

        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objects)
            {
                DestroyNow(o);
            }

            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                DestroyComponentNow(c);
                c.SceneObject.RemoveComponent(c);
            }
        }
    }

    private void DestroyNow(SceneObject root)
    {
        if (!root.IsAlive)
        {
            return;
        }

        // The tree is listed first, so callbacks that change the hierarchy do not disturb the
        // walk. Components throughout the tree get their callbacks before its objects are marked
        // dead.
        var all = new List<SceneObject>();
        root.VisitHierarchy(all.Add);
        foreach (var o in all)
        {
            foreach (var c in o.Components.ToArray())
            {
                DestroyComponentNow(c);
            }
        }

        foreach (var o in all)
        {
            o.MarkDead();
        }

        if (root.Transform.Parent != null)
        {
            root.Transform.DetachDirect();
            MarkOrderChanged();
        }
        else
        {
            RemoveRoot(root);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        if (c.IsCreated)
        {
            // CallDisable is left out for a component that is already off; CallDestroyed still
            // follows.
            if (c.IsActiveAndEnabled)
            {
                c.CallDisable();
            }

            c.CallDestroyed();
        }

        c.MarkDead();
        componentsNeedCompacting = true;
    }
}
