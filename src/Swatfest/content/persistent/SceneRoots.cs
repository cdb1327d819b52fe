using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Persistent;

/// <summary>Gives a scene its singleton manager, so that the scene works whether it comes first or later.</summary>
public static class SceneRoots
{
    public const string ManagerName = "SingletonManager";

    /// <summary>
    /// The scene's roots behind a singleton manager that lists the persistent templates. It comes first,
    /// so that the persistent objects exist before the scene's own components are created.
    /// </summary>
    public static IEnumerable<SceneObject> WithSingletonManager(IEnumerable<SceneObject> roots, IReadOnlyList<SceneObject>? templates = null)
    {
        var manager = new SceneObject(ManagerName);
        manager.Add(new SingletonManager { values = (templates ?? PersistentTemplates.Shared).ToArray<SceneObject?>() });
        return roots.Prepend(manager);
    }
}
