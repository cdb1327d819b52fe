using System;
using System.Collections.Generic;
using System.Threading;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Ads;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Persistent;

/// <summary>
/// The templates of the objects that live for the whole run, in the order a scene's singleton manager
/// creates them: the progress store before the managers that read it, the scene loader last, so that
/// everything it reveals is already there.
/// </summary>
public static class PersistentTemplates
{
    private static readonly Lazy<IReadOnlyList<SceneObject>> SharedTemplates = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Built once per process: templates are content, copied into a world and never changed.</summary>
    public static IReadOnlyList<SceneObject> Shared => SharedTemplates.Value;

    /// <summary>A fresh set, for a caller that wants to change one before use.</summary>
    public static IReadOnlyList<SceneObject> Build() => new[]
    {
        Holder<DataManager>("DataManager"),
        Holder<LevelsManager>("LevelsManager"),
        SoundPlayerTemplate.Build(),
        Holder<PrefabsManager>("PrefabsManager"),
        AdsManagerTemplate.Build(),
        SceneLoaderTemplate.Build(),
        SaveTroubleTemplate.Build(),
    };

    private static SceneObject Holder<T>(string name) where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.AddComponent<T>();
        return holder;
    }
}
