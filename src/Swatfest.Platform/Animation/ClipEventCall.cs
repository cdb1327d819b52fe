using System;
using System.Reflection;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Swatfest.Platform.Animation;

/// <summary>Delivers an animation event to the first component of an object that has its method.</summary>
internal static class ClipEventCall
{
    /// <summary>False when no component of <paramref name="owner"/> has the method.</summary>
    public static bool TryCall(SceneObject owner, ClipEvent e)
    {
        var hasArgument = e.Argument != null;
        foreach (var component in owner.Components)
        {
            if (!component.IsAlive)
            {
                continue;
            }

            var type = component.GetType();
            var method = hasArgument
                ? MethodCache.Find(type, e.Method, 1) ?? MethodCache.Find(type, e.Method, 0)
                : MethodCache.Find(type, e.Method, 0) ?? MethodCache.Find(type, e.Method, 1);
            if (method == null)
            {
                continue;
            }

            var parameters = method.GetParameters();
            var arguments = parameters.Length == 0 ? Array.Empty<object?>() : new[] { Argument(e.Argument, parameters[0].ParameterType) };

            // Let the game's own exception surface as itself rather than wrapped by reflection.
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return true;
        }

        return false;
    }

    private static object? Argument(object? value, Type type)
    {
        if (value != null)
        {
            return EventEntry.Convert(value, type);
        }

        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
