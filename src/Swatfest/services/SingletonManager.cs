using System;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Creates the persistent objects from their templates the first time a scene needs them, so the game
/// works whichever scene comes first. A copy is named exactly like its template: the next scene's
/// manager finds it by that name and leaves it alone.
/// </summary>
public sealed class SingletonManager : Component
{
    public SceneObject?[]? values = Array.Empty<SceneObject?>();

    protected override void OnCreate() => InstantiateValues();

    public void InstantiateValues()
    {
        if (values == null || values.Length == 0)
        {
            return;
        }

        foreach (var template in values)
        {
            if (template == null)
            {
                World.Log.Warning("Undefined value is found in SingletonManager component");
                continue;
            }

            // Only an active object counts: a switched-off one is copied, and the copy then gives way
            // to the registered one by the persistent singleton rule.
            if (World.Find(template.Name) != null)
            {
                continue;
            }

            var copy = World.Instantiate(template, Vector3.Zero, 0f);
            copy.Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
            copy.Name = template.Name;
        }
    }
}
