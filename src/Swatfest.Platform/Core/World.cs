using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Input;
using Swatfest.Platform.Physics;
using Swatfest.Platform.Scenes;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;

namespace Swatfest.Platform.Core;

/// <summary>
/// Everything a running game has: its objects, clock, input, camera and services. Nothing
/// here is static, so a test can build as many fresh worlds as it likes.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> roots = new();

    public World(Log log, PreferenceStore preferences, Device? device = null, RandomSource? random = null)
    {
        Log = log;
        Preferences = preferences;
        Device = device ?? new Device();
        Random = random ?? new RandomSource();
        Sequences = new SequenceRunner(Time);
        DelayedCalls = new DelayedCalls(Time, log);
        Camera = new MainCamera(Screen);
        Audio = new AudioMixer(Time);
        DrawOrder = new DrawOrder(this);
        Physics = new Physics2D(this);
        InitPresentation();
    }

    public Time Time { get; } = new();
    public Log Log { get; }
    public PreferenceStore Preferences { get; }
    public Device Device { get; }
    public RandomSource Random { get; }

    /// <summary>The player's local date, for what happens once a day.</summary>
    public Calendar Calendar { get; } = new();
    public Screen Screen { get; } = new();
    public MainCamera Camera { get; }
    public PointerInput Input { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public SequenceRunner Sequences { get; }
    public DelayedCalls DelayedCalls { get; }
    public AudioMixer Audio { get; }
    public DrawOrder DrawOrder { get; }
    public Physics2D Physics { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Bumped whenever the hierarchy order changes, so drawing can keep its sort.</summary>
    public int OrderVersion { get; private set; }

    /// <summary>Clones a template or a live object into this world.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, float rotationZ = 0f, Transform? parent = null)
    {
        var copy = Cloner.Clone(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalEulerAngles = new Vector3(original.Transform.LocalEulerAngles.X, original.Transform.LocalEulerAngles.Y, rotationZ);
        if (parent != null)
        {
            parent.AddChildDirect(copy.Transform);
            copy.Transform.Position = position;
        }

        AttachAndCreate(copy);
        return copy;
    }

    /// <summary>Clones keeping the original's local placement, under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = Cloner.Clone(original);
        parent?.AddChildDirect(copy.Transform);
        AttachAndCreate(copy);
        return copy;
    }

    /// <summary>Adds objects built in code; their components are created once all are in.</summary>
    public void Add(params SceneObject[] objects)
    {
        isCreatingBatch++;
        foreach (var o in objects)
        {
            AttachTree(o);
        }

        isCreatingBatch--;

        foreach (var o in objects)
        {
            CreateTree(o);
        }
    }

    /// <summary>
    /// Keeps the object across scene loads, with the whole tree it belongs to: a persistent widget
    /// (the cursor) stays on the canvas that draws it.
    /// </summary>
    public void MarkPersistent(SceneObject sceneObject)
    {
        var root = sceneObject;
        while (root.Transform.Parent != null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        root.IsPersistent = true;
    }

    /// <summary>The first active object of this name, in hierarchy order.</summary>
    public SceneObject? Find(string name) => FindFirst(o => o.Name == name);

    public SceneObject? FindWithTag(string tag) => FindFirst(o => o.Tag == tag);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        ForEachActive(o =>
        {
            if (o.Tag == tag)
            {
                list.Add(o);
            }

            return false;
        });
        return list;
    }

    public T? FindComponent<T>() where T : class
    {
        T? found = null;
        ForEachActive(o =>
        {
            found = o.GetComponent<T>();
            return found != null;
        });
        return found;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        ForEachActive(o =>
        {
            list.AddRange(o.GetComponents<T>());
            return false;
        });
        return list;
    }

    /// <summary>
    /// The same search into a list the caller keeps and reuses, leaving no garbage: for what looks over
    /// the whole screen again and again while it is shown.
    /// </summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i], into);
        }
    }

    private static void Collect<T>(SceneObject o, List<T> into) where T : class
    {
        if (!o.ActiveInHierarchy || !o.IsAlive)
        {
            return;
        }

        o.AddComponentsTo(into);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject, into);
        }
    }

    /// <summary>Every live object, active or not, parents before children.</summary>
    public void VisitAll(Action<SceneObject> visit)
    {
        foreach (var root in roots.ToArray())
        {
            root.VisitHierarchy(visit);
        }
    }

    private SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        SceneObject? found = null;
        ForEachActive(o =>
        {
            if (match(o))
            {
                found = o;
                return true;
            }

            return false;
        });
        return found;
    }

    /// <summary>Walks active objects in hierarchy order until <paramref name="stop"/> returns true.</summary>
    private void ForEachActive(Func<SceneObject, bool> stop)
    {
        foreach (var root in roots)
        {
            if (Walk(root, stop))
            {
                return;
            }
        }
    }

    private static bool Walk(SceneObject o, Func<SceneObject, bool> stop)
    {
        if (!o.ActiveInHierarchy || !o.IsAlive)
        {
            return false;
        }

        if (stop(o))
        {
            return true;
        }

        foreach (var child in o.Transform.Children)
        {
            if (Walk(child.SceneObject, stop))
            {
                return true;
            }
        }

        return false;
    }

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (roots.Remove(o))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), o);
            MarkOrderChanged();
        }
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (roots.Remove(o))
        {
            MarkOrderChanged();
        }
    }

    internal void AddRootDirect(SceneObject o)
    {
        if (!roots.Contains(o))
        {
            roots.Add(o);
            MarkOrderChanged();
        }
    }

    internal void MarkOrderChanged() => OrderVersion++;
}
