using System;
using System.Collections.Generic;
using System.Reflection;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Events;

/// <summary>
/// One configured callback: a method of a component called by name, with an optional fixed
/// argument (text, int, float, bool or an object reference). Cloning rebinds the target.
/// </summary>
public sealed class EventEntry(Component? target, string method, object? argument = null)
{
    public Component? Target { get; } = target;
    public string Method { get; } = method;
    public object? Argument { get; } = argument;
    public bool HasArgument { get; } = argument != null;

    internal EventEntry Remap(Func<object?, object?> remap) => new((Component?)remap(Target), Method, remap(Argument));

    /// <summary>Calls the target's method. <paramref name="dynamicArgument"/> fills a one-parameter method that has no fixed argument.</summary>
    internal void Call(object? dynamicArgument, bool hasDynamic)
    {
        if (!Target.IsLive())
        {
            return;
        }

        var type = Target!.GetType();
        var withArgument = HasArgument || hasDynamic;
        var method = MethodCache.Find(type, Method, withArgument ? 1 : 0) ?? MethodCache.Find(type, Method, 0);
        if (method == null)
        {
            Target.World.Log.Error($"{Target.Name}: event target method {Method} not found on {type.Name}");
            return;
        }

        if (method.GetParameters().Length == 0)
        {
            method.Invoke(Target, Array.Empty<object>());
            return;
        }

        var value = HasArgument ? Argument : dynamicArgument;
        method.Invoke(Target, new[] { Convert(value, method.GetParameters()[0].ParameterType) });
    }

    internal static object? Convert(object? value, Type to)
    {
        if (value == null || to.IsInstanceOfType(value))
        {
            return value;
        }

        return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// A list of callbacks invoked together: entries configured by content (copied and rebound
/// when cloned) and run-time listeners added by code (not copied).
/// </summary>
public class EventList
{
    private readonly List<EventEntry> entries = new();

    // Replaced, never changed in place, so an invocation walks the listeners as they were when
    // it began without copying them: lists invoked every frame by many objects allocate nothing.
    private Action[] listeners = Array.Empty<Action>();

    public IReadOnlyList<EventEntry> Entries => entries;

    public int ListenerCount => listeners.Length;

    /// <summary>Adds a configured entry that calls <paramref name="method"/> on <paramref name="target"/> by name.</summary>
    public EventList Add(Component target, string method, object? argument = null)
    {
        entries.Add(new EventEntry(target, method, argument));
        return this;
    }

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }

    /// <summary>Removes the run-time listeners; configured entries stay, as they are content.</summary>
    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        if (entries.Count > 0)
        {
            foreach (var entry in entries.ToArray())
            {
                entry.Call(null, false);
            }
        }

        foreach (var listener in listeners)
        {
            listener();
        }
    }

    internal void CopyFrom(EventList source, Func<object?, object?> remap)
    {
        entries.Clear();
        foreach (var e in source.entries)
        {
            entries.Add(e.Remap(remap));
        }
    }
}

/// <summary>An event list whose invocation carries a value (a slider's new value, say).</summary>
public sealed class EventList<T>
{
    private readonly List<EventEntry> entries = new();
    private readonly List<Action<T>> listeners = new();

    public IReadOnlyList<EventEntry> Entries => entries;

    public EventList<T> Add(Component target, string method, object? argument = null)
    {
        entries.Add(new EventEntry(target, method, argument));
        return this;
    }

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var entry in entries.ToArray())
        {
            entry.Call(value, true);
        }

        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }

    internal void CopyFrom(EventList<T> source, Func<object?, object?> remap)
    {
        entries.Clear();
        foreach (var e in source.entries)
        {
            entries.Add(e.Remap(remap));
        }
    }
}
