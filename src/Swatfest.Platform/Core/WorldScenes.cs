using System;
using System.Linq;

namespace Swatfest.Platform.Core;

/// <summary>Scene loading: a requested scene replaces every object not marked persistent at the end of the frame.</summary>
public sealed partial class World
{
    private string? pendingScene;

    /// <summary>The name of the scene loaded last.</summary>
    public string? ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built and its objects created, also for the first scene.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Builds the named scene now, replacing every object that is not persistent.</summary>
    public void LoadSceneNow(string name)
    {
        var builder = Scenes.Find(name);
        if (builder == null)
        {
            Log.Error($"Scene \"{name}\" is not registered");
            return;
        }

        foreach (var root in roots.ToArray())
        {
            if (!root.IsPersistent)
            {
                DestroyNow(root);
            }
        }

        // What the old scene's destruction queued (a component that takes another object with it) goes now,
        // before the new scene's managers look for a registered one.
        ProcessDestroys();
        Add(builder(this).ToArray());
        ActiveScene = name;

        // The new scene's own destroys at creation (a manager's copy giving way to the persistent one) are
        // carried out before anyone hears of the scene, so listeners find only what stays.
        ProcessDestroys();
        SceneLoaded?.Invoke(name);
    }

    private void LoadPendingScene()
    {
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            LoadSceneNow(name);
        }
    }
}
