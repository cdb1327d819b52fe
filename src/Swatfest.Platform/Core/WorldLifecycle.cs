/*
 * Carries objects and components from attachment to removal. AttachTree sets the world and
 * activity of a tree, and CreateComponent enters each new component in pendingAdds, which
 * ApplyPendingAdds merges into the per-frame list, and in toStart, where it waits for RunStarts.
 * Frame runs those two in that order before physics and updates, and ProcessDestroys near its end.
 * Destroy queues its targets, while LoadSceneNow destroys the old roots directly and then builds
 * the new scene.
 */
using System.Collections.Generic;
using System.Linq;

namespace Swatfest.Platform.Core;

/// <summary>Creation, start, enable and disable, and destruction of objects and components.</summary>
public sealed partial class World
{
    /// <summary>
    /// A component that dies mid-frame stays in this list until ApplyPendingAdds drops it, so the
    /// index loops in RunPhysics and RunUpdates are not shifted by a destroy.
    /// </summary>
    private readonly List<Component> components = new();
    private readonly List<Component> pendingAdds = new();
    private readonly List<Component> toStart = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = new();
    private bool componentsNeedCompacting;
    private string? pendingScene;

    /// <summary>Components that get per-frame calls, in creation order.</summary>
    public int ComponentCount => components.Count + pendingAdds.Count;

    /// <summary>Destroys the object and its children at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (!target.IsAlive || target.World != this)
        {
            return;
        }

        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.GameTime + delay));
            return;
        }

        if (!target.IsDestroyPending)
        {
            // The flag keeps a second call from queueing the same object twice.
            target.IsDestroyPending = true;
            destroyQueue.Add(target);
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

    internal void AttachTree(SceneObject root)
    {
        root.VisitHierarchy(o => o.World = this);
        if (root.Transform.Parent == null)
        {
            AddRootDirect(root);
        }
        else
        {
            MarkOrderChanged();
        }

        // A tree parented under a live object takes its activity from there.
        root.SetActiveInHierarchyDirect(root.ActiveSelf && (root.Transform.Parent == null || root.Transform.Parent.SceneObject.ActiveInHierarchy));
        // Relies on parents being visited before their children, since each object reads the
        // activity just set on its parent. Under an inactive root, a child with ActiveSelf true
        // therefore ends up inactive, and so does everything below it.
        root.VisitHierarchy(o =>
        {
            if (o != root)
            {
                o.SetActiveInHierarchyDirect(o.ActiveSelf && o.Transform.Parent!.SceneObject.ActiveInHierarchy);
            }
        });

        if (isCreatingBatch == 0)
        {
            CreateTree(root);
        }
    }

    private int isCreatingBatch;

    private void AttachAndCreate(SceneObject root)
    {
        // While the counter is above zero AttachTree skips its own CreateTree, so components are
        // created after the counter is back down. Being a counter, it also holds when batches
        // nest.
        isCreatingBatch++;
        AttachTree(root);
        isCreatingBatch--;
        CreateTree(root);
    }

    private void CreateTree(SceneObject root)
    {
        // Components are gathered before the first callback runs, so callbacks may change the
        // hierarchy. One that was created or destroyed in the meantime is skipped by
        // CreateComponent.
        var all = new List<Component>();
        root.VisitHierarchy(o => all.AddRange(o.Components));
        foreach (var c in all)
        {
            CreateComponent(c);
        }
    }

    internal void CreateComponent(Component c)
    {
        if (c.IsCreated || !c.IsAlive)
        {
            return;
        }

        // Set before the callbacks, so a nested call for the same component returns at once.
        c.IsCreated = true;
        pendingAdds.Add(c);
        toStart.Add(c);
        c.CallCreate();
        // Tested after CallCreate, so a component that switched itself off there gets no enable
        // call here.
        if (c.IsActiveAndEnabled)
        {
            c.CallEnable();
        }
    }

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        MarkOrderChanged();
        // Iterates over a copy, because the callbacks may add or remove components on this object.
        foreach (var c in o.Components.ToArray())
        {
            if (!c.IsCreated || !c.IsAlive || !c.Enabled)
            {
                continue;
            }

            if (active)
            {
                c.CallEnable();
            }
            else
            {
                Sequences.StopAll(c);
                c.CallDisable();
            }
        }
    }

    private void ApplyPendingAdds()
    {
        // Dead entries go before new ones are appended, which keeps creation order among the rest.
        // A component created and destroyed before this point is filtered out below and never
        // enters the per-frame list.
        if (componentsNeedCompacting)
        {
            components.RemoveAll(c => !c.IsAlive);
            componentsNeedCompacting = false;
        }

        if (pendingAdds.Count > 0)
        {
            foreach (var c in pendingAdds)
            {
                if (c.IsAlive)
                {
                    components.Add(c);
                }
            }

            pendingAdds.Clear();
        }
    }

    private void RunStarts()
    {
        // The count is fixed up front, so components created by a CallStart are not started in
        // this pass. Kept entries are written back at the front, and kept never overtakes i.
        var count = toStart.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = toStart[i];
            if (!c.IsAlive)
            {
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                // Switched off at creation: it starts when first switched on.
                toStart[kept++] = c;
                continue;
            }

            c.IsStarted = true;
            c.CallStart();
        }

        // Anything created during these starts waits for the next frame, behind the ones kept.
        var added = toStart.Count - count;
        // Closes the gap left by started and dead entries. With count 3, kept 1 and two components
        // added meanwhile, entries 3 and 4 move to 1 and 2, and RemoveRange(3, 2) cuts the tail,
        // leaving three.
        for (var j = 0; j < added; j++)
        {
            toStart[kept + j] = toStart[count + j];
        }

        toStart.RemoveRange(kept + added, toStart.Count - kept - added);
    }

    private void ProcessDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (!target.IsAlive)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (due <= Time.GameTime + 1e-9)
            {
                // Removed before Destroy is called, so the entry is not handled again next frame.
                // The target then dies in the loop below.
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }

        // Each round takes the objects first, then the single components. Whatever their callbacks
        // queue is left for another round, so nothing is still waiting when the method returns.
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

        var all = new List<SceneObject>();
        root.VisitHierarchy(all.Add);
        foreach (var o in all)
        {
            foreach (var c in o.Components.ToArray())
            {
                DestroyComponentNow(c);
            }
        }

        // Marked in a second pass, so during the component callbacks above the objects of this
        // tree have not yet been marked dead by this call.
        foreach (var o in all)
        {
            o.MarkDead();
        }

        // Just the top of the tree is unhooked, from its parent or from the root list; the objects
        // below stay attached to it.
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
            // A component that was never created gets neither callback and is simply marked dead.
            if (c.IsActiveAndEnabled)
            {
                c.CallDisable();
            }

            c.CallDestroyed();
        }

        c.MarkDead();
        componentsNeedCompacting = true;
    }

    /// <summary>Builds the named scene now, replacing every object that is not persistent.</summary>
    public void LoadSceneNow(string name)
    {
        // Looked up before anything is destroyed, so an unknown name leaves the current scene as
        // it is.
        var builder = Scenes.Find(name);
        if (builder == null)
        {
            Log.Error($"Scene \"{name}\" is not registered");
            return;
        }

        // A copy is needed because DestroyNow takes roots out of the list.
        foreach (var root in roots.ToArray())
        {
            if (!root.IsPersistent)
            {
                DestroyNow(root);
            }
        }

        // Flushes destroys queued by the old scene's callbacks before the builder runs, so those
        // objects are gone when the new scene's components are created.
        ProcessDestroys();
        Add(builder(this).ToArray());
        ActiveScene = name;
        // Carries out destroys requested while the new scene was being created. ActiveScene is
        // already set, so a SceneLoaded listener reads the new name.
        ProcessDestroys();
        SceneLoaded?.Invoke(name);
    }
}
