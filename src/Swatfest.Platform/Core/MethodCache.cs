using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Swatfest.Platform.Core;

/// <summary>
/// Resolves methods called by name (delayed calls, sequences, event lists, animation
/// events) once per type and name. A pure lookup cache: it holds no world state.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>Finds an instance method by name with the given parameter count (-1: any count, fewest first).</summary>
    public static MethodInfo? Find(Type type, string name, int parameterCount)
    {
        return Cache.GetOrAdd((type, name, parameterCount), key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                MethodInfo? best = null;
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2 || m.IsGenericMethodDefinition)
                    {
                        continue;
                    }

                    var count = m.GetParameters().Length;
                    if (key.Item3 >= 0)
                    {
                        if (count == key.Item3)
                        {
                            return m;
                        }
                    }
                    else if (best == null || count < best.GetParameters().Length)
                    {
                        best = m;
                    }
                }

                if (best != null)
                {
                    return best;
                }
            }

            return null;
        });
    }
}
