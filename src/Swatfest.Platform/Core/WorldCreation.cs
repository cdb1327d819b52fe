using System.Collections.Generic;
using System.Linq;

namespace Swatfest.Platform.Core;

/// <summary>
/// Creation of objects and components, their switching on and off, and the frame's queued additions:
/// a component created mid-frame gets its first per-frame call next frame.
/// </summary>
public sealed partial class World
{
    private readonly List<Component> components = new();
    private readonly List<Component> pendingAdds = new();

    /// <summary>Above zero while a tree is attached whose components are created once all of it is in.</summary>
    private int isCreatingBatch;

    /// <summary>Components that get per-frame calls, in creation order.</summary>
    public int ComponentCount => components.Count + pendingAdds.Count;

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

    private void AttachAndCreate(SceneObject root)
    {
        isCreatingBatch++;
        AttachTree(root);
        isCreatingBatch--;
        CreateTree(root);
    }

    private void CreateTree(SceneObject root)
    {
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

        c.IsCreated = true;
        pendingAdds.Add(c);
        toStart.Add(c);
        c.CallCreate();
        if (c.IsActiveAndEnabled)
        {
            c.CallEnable();
        }
    }

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        MarkOrderChanged();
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
}
