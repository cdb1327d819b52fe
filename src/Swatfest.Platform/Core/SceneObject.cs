using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;

namespace Swatfest.Platform.Core;

/// <summary>
/// An object of a scene or of a template: a name, an active flag, an optional tag,
/// a transform and a list of components.
/// </summary>
public sealed class SceneObject
{
    private static int lastInstanceID;
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        // Set before parenting, because SetParent ends in RefreshActiveInHierarchy, which compares
        // against this value and turns it off under an inactive parent.
        activeInHierarchy = true;
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    /// <summary>Unique to this object among all objects made in the process, clones included; never reused.</summary>
    public int InstanceID { get; } = Interlocked.Increment(ref lastInstanceID);

    public string Name { get; set; }
    public string? Tag { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The world this object lives in; null for templates and objects not yet added.</summary>
    public World? World { get; internal set; }

    /// <summary>False once destroyed: a destroyed object counts as absent.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Set by <see cref="World.Destroy(SceneObject, float)"/>; the object still runs until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// World.MarkPersistent sets this on the root of the tree, not on the object it was given.
    /// </summary>
    public bool IsPersistent { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Cached result of activeSelf and every ancestor's flag. Under an inactive parent,
    /// SetActive(true) changes activeSelf but leaves this false.
    /// </summary>
    private bool activeInHierarchy;

    public bool ActiveInHierarchy => activeInHierarchy;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a configured component. In a live world it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }

        // Binding comes before creation because Component.SceneObject throws while unbound, and
        // the component is listed first so that GetComponent can already find it.
        component.Bind(this);
        components.Add(component);
        World?.CreateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // T may be an interface or base class; the first live match in list order wins, and
            // dead components still listed are skipped.
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null despite its non-nullable type, so callers must test the
        // result first.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>Adds this object's live components of type <typeparamref name="T"/> to a list the caller keeps.</summary>
    internal void AddComponentsTo<T>(List<T> into) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsAlive)
            {
                into.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active. Otherwise the search is depth-first, with this object's own components first.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active flags on the way up.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Visits this object and every descendant, parents before children, in child order.</summary>
    public void VisitHierarchy(Action<SceneObject> visit)
    {
        visit(this);
        // Indexing re-reads ChildCount on each pass, so a visit may append children and they are
        // visited too; a foreach over the list would throw.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.VisitHierarchy(visit);
        }
    }

    public override string ToString() => Name;

    /// <summary>
    /// Fills one shared list through the whole recursion, parents before children.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Neither binds the component nor has the world create it, unlike Add.
    /// </summary>
    internal void AddComponentDirect(Component component) => components.Add(component);

    internal void MarkDead() => IsAlive = false;

    /// <summary>
    /// Called at the end of Transform.SetParent, when Parent is already the new one. An object
    /// without a world joins its new parent's; one that has a world is not attached again.
    /// </summary>
    internal void OnParentChanged(World? oldWorld)
    {
        var parentWorld = Transform.Parent?.SceneObject.World;
        if (Transform.Parent == null)
        {
            // Back at the root: stays in the world it was in.
            oldWorld?.AddRootDirect(this);
        }
        else if (World == null && parentWorld != null)
        {
            parentWorld.AttachTree(this);
        }

        World?.MarkOrderChanged();
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = Transform.Parent == null || Transform.Parent.SceneObject.activeInHierarchy;
        var now = activeSelf && parentActive;
        // Descendants depend on this object only through this flag, so an unchanged value ends the
        // walk. For example, switching off the parent of an object whose activeSelf is already
        // false stops here.
        if (now == activeInHierarchy)
        {
            return;
        }

        // Stored before the recursion because each child reads its parent's flag; the world
        // therefore hears of parents before children.
        activeInHierarchy = now;
        World?.OnActiveChanged(this, now);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>
    /// Leaves activeInHierarchy as it was, so the caller must bring the two flags into agreement.
    /// </summary>
    internal void SetActiveSelfDirect(bool active) => activeSelf = active;

    internal void SetActiveInHierarchyDirect(bool active) => activeInHierarchy = active;
}
