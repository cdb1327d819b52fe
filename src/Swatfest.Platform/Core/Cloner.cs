/*
 * Clones an object with its children, components and field values in two passes that share one map
 * from source to copy. The first pass builds the new objects and components and records them; the
 * second walks the source again and fills the new components' fields by reflection. The order
 * matters: a field may point to any object in the tree, whose copy must be in the map by then.
 * Arrays, lists and data classes met on the way join the same map.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using Swatfest.Platform.Events;

namespace Swatfest.Platform.Core;

/// <summary>
/// Copies an object tree. References that point inside the copied tree are remapped to the
/// copy; lists and arrays become new copies; our own [Serializable] data classes are copied
/// field by field; anything else outside the tree (sprites, clips, templates) is shared.
/// Fields marked [NotCloned] keep the fresh component's own initial value.
/// </summary>
internal sealed class Cloner
{
    /// <summary>
    /// DeclaredOnly fits the walk up the base types in CopyFields: each level gives its own fields,
    /// including private ones that a derived type would not list for its base.
    /// </summary>
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Assembly CoreLibrary = typeof(object).Assembly;
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Clone(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyStructure(original, null);
        cloner.CopyComponentFields(original);
        return copy;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag };
        copy.SetActiveSelfDirect(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent != null)
        {
            parent.AddChildDirect(copy.Transform);
        }

        // Reads the parent copy's flag, which is set before its children are built. A root copy
        // has no parent, so its own flag decides, even when the source sits under an inactive
        // parent.
        copy.SetActiveInHierarchyDirect(source.ActiveSelf && (parent == null || parent.SceneObject.ActiveInHierarchy));
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            // A dead component gets no map entry, so a field that refers to it keeps the old
            // reference.
            if (!component.IsAlive)
            {
                continue;
            }

            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            fresh.SetEnabledDirect(component.Enabled);
            fresh.Bind(copy);
            copy.AddComponentDirect(fresh);
            map[component] = fresh;
        }

        foreach (var child in source.Transform.Children)
        {
            CopyStructure(child.SceneObject, copy.Transform);
        }

        return copy;
    }

    private void CopyComponentFields(SceneObject source)
    {
        source.VisitHierarchy(o =>
        {
            foreach (var component in o.Components)
            {
                if (component.IsAlive)
                {
                    // Stopping at Component leaves the fields it declares itself as the first pass
                    // set them up.
                    CopyFields(component, map[component], typeof(Component));
                }
            }
        });
    }

    private void CopyFields(object source, object target, Type stopAt)
    {
        for (var type = source.GetType(); type != null && type != stopAt && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(FieldFlags))
            {
                if (field.IsDefined(typeof(NotClonedAttribute), false))
                {
                    continue;
                }

                var value = field.GetValue(source);

                // An event list is never shared: listeners added to one clone must not fire for
                // another. A field that starts out unset gets a list of its own for the copy.
                if (value is EventList sourceList)
                {
                    if (field.GetValue(target) is not EventList targetList)
                    {
                        targetList = (EventList)Activator.CreateInstance(value.GetType(), nonPublic: true)!;
                        field.SetValue(target, targetList);
                    }

                    targetList.CopyFrom(sourceList, Remap);
                    continue;
                }

                if (value != null && IsGenericEventList(value.GetType()))
                {
                    var targetEvents = field.GetValue(target);
                    if (targetEvents == null)
                    {
                        targetEvents = Activator.CreateInstance(value.GetType())!;
                        field.SetValue(target, targetEvents);
                    }

                    // The type argument is known only at run time, so CopyFrom is found by name:
                    // renaming it would still compile, then fail here.
                    value.GetType().GetMethod("CopyFrom", BindingFlags.Instance | BindingFlags.NonPublic)!
                        .Invoke(targetEvents, new object[] { value, (Func<object?, object?>)Remap });
                    continue;
                }

                field.SetValue(target, Remap(value));
            }
        }
    }

    private static bool IsGenericEventList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EventList<>);

    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        // Two fields that share one list in the source share one copy too, and a cycle of
        // references ends here.
        if (map.TryGetValue(value, out var seen))
        {
            return seen;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Recorded before the elements are visited, or an array that leads back to itself
            // would recurse without end.
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(Remap(array.GetValue(i)), i);
            }

            return copy;
        }

        // Takes List<T> itself only; a Dictionary matches none of these tests and stays shared
        // with the source.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            map[value] = copy;
            foreach (var item in source)
            {
                // With B inside the tree and X outside it, a list of B and X becomes the copy of B
                // and the same X.
                copy.Add(Remap(item));
            }

            return copy;
        }

        // The attribute must be on the class itself, as base types are not searched. Core library
        // types can carry it too, and are shared rather than taken apart field by field.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.Assembly != CoreLibrary && !type.IsSubclassOf(typeof(Delegate)))
        {
            // No constructor runs, so a [NotCloned] field in a data class ends up at its type's
            // default, not its initialiser's value.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, typeof(object));
            return copy;
        }

        return value;
    }
}
